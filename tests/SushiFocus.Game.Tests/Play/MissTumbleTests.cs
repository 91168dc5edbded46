using System.Numerics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play;
using Xunit.Abstractions;

namespace SushiFocus.Game.Tests.Play;

public sealed class MissTumbleTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly PolygonObjectManager manager;
    private readonly ITestOutputHelper output;

    public MissTumbleTests(ITestOutputHelper output)
    {
        this.output = output;
        SceneManager.Register(1, "Stage", StageSceneBuilder.Build);
        fx.Host.LoadFirstScene(1);
        SceneObject.FindFirstActive<StageSceneContent>()!.ClearPreview();
        fx.Host.RunFrame();
        manager = PolygonObjectManager.Instance!;
    }

    public void Dispose() => fx.Dispose();

    // Beyond about 30° a frame the eye loses the turn and sees flicker.
    private const float ReadableTurn = 0.52f;

    // The headless host draws 30 frames a second, two physics steps each; at 60 a frame is one step and
    // turns half as far. Contacts within a step may push a body a little past the cap before it is cut back.
    [Fact]
    public void A_miss_throws_everything_up_tumbling_no_faster_than_the_cap()
    {
        manager.CreateStage(14, correctSushiId: 2);
        fx.Host.RunFrame();
        var thrown = manager.showSushi.Concat(manager.dishes).ToList();
        var start = thrown.ToDictionary(o => o, o => o.Transform.Position.Y);
        var last = thrown.ToDictionary(o => o, o => o.Transform.Rotation);
        var turned = thrown.ToDictionary(o => o, _ => 0f);
        var peak = thrown.ToDictionary(o => o, o => o.Transform.Position.Y);
        var fastest = 0f;
        var widestTurn = 0f;
        manager.Miss();
        for (var frame = 0; frame < 30; frame++)
        {
            fx.Host.RunFrame();
            foreach (var o in thrown)
            {
                fastest = MathF.Max(fastest, o.GetComponent<RigidBody>()!.AngularVelocity.Length());
                var turn = Angle(last[o], o.Transform.Rotation);
                widestTurn = MathF.Max(widestTurn, turn);
                turned[o] += turn;
                last[o] = o.Transform.Rotation;
                peak[o] = MathF.Max(peak[o], o.Transform.Position.Y);
            }
        }
        output.WriteLine($"fastest spin {fastest:0.00} rad/s, widest turn in a 30 fps frame {widestTurn:0.000} rad, least turned in 1 s {turned.Values.Min():0.0} rad");
        Assert.True(fastest <= PolygonObjectManager.MissMaxSpin + 1e-3f, $"spin reached {fastest} rad/s");
        Assert.True(widestTurn <= ReadableTurn, $"a frame turned {widestTurn} rad");
        // The blast's forces are kept: everything still flies up and tumbles.
        Assert.All(thrown, o => Assert.True(peak[o] - start[o] > 0.1f, $"{o.Name} rose only {peak[o] - start[o]} m"));
        Assert.All(thrown, o => Assert.True(turned[o] > 2f, $"{o.Name} turned only {turned[o]} rad in a second"));
    }

    private static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f));
}
