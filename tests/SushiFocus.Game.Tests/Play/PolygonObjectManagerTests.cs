/*
 * Checks PolygonObjectManager in the built stage scene: laying out a stage, tapping, missing,
 * retrying, clearing and going back to the title. The constructor loads the scene, removes its
 * preview and runs a frame before it takes the manager's instance. Cases that tap, miss or clear
 * call CreateStage first and let a frame pass. A copy in showSushi and the dish at the same index
 * belong together, and a copy's name is its sushi id as text.
 */
using System.Globalization;
using System.Numerics;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.Tests.Play;

public sealed class PolygonObjectManagerTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly PolygonObjectManager manager;

    public PolygonObjectManagerTests()
    {
        SceneManager.Register(1, "Stage", StageSceneBuilder.Build);
        fx.Host.LoadFirstScene(1);
        SceneObject.FindFirstActive<StageSceneContent>()!.ClearPreview();
        fx.Host.RunFrame();
        manager = PolygonObjectManager.Instance!;
    }

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Stages_show_one_correct_copy_distinct_decoys_and_hide_the_dishes_beyond_the_count()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            EngineRandom.InitState(seed);
            // Over the 40 seeds the count covers 4 to 14 and the correct id 0 to 15: seed 10 gives
            // 14 sushi, seed 11 gives 4, and seed 16 gives id 0.
            var count = 4 + seed % 11;
            var correct = seed % 16;
            manager.CreateStage(count, correct);
            var names = manager.showSushi.Select(s => s.Name).ToList();
            Assert.Equal(count, names.Count);
            Assert.Single(names, n => n == correct.ToString(CultureInfo.InvariantCulture));
            // As many distinct names as copies means no decoy appears twice, and none repeats the
            // correct id.
            Assert.Equal(count, names.Distinct().Count());
            for (var j = 0; j < manager.dishes.Length; j++) Assert.Equal(j < count, manager.dishes[j].ActiveSelf);
            fx.Host.RunFrame();
        }
    }

    [Fact]
    public void A_retry_hides_exactly_the_tapped_sushi_and_its_dish_and_stands_the_rest_upright()
    {
        manager.CreateStage(6, correctSushiId: 3);
        fx.Host.RunFrame();
        // A wrong sushi is tapped, so the retry has one to take away while the correct one stays.
        var tapped = manager.showSushi.First(s => s.Name != "3");
        var probe = new SceneObject("tap probe").AddComponent<TapProbe>();
        fx.Backend.Tap(ScreenPointOf(tapped));
        fx.Host.RunFrames(2);
        Assert.Equal(int.Parse(tapped.Name, CultureInfo.InvariantCulture), probe.Taps.Single());

        // The miss throws the objects about for a second, so standing upright afterwards is the
        // work of ResetShowSushi.
        manager.Miss();
        fx.Host.RunSeconds(1);
        manager.ResetShowSushi();
        for (var j = 0; j < manager.showSushi.Count; j++)
        {
            // The list keeps its length after the retry; the tapped copy is only deactivated,
            // together with the dish at its index.
            var copy = manager.showSushi[j];
            var hidden = ReferenceEquals(copy, tapped);
            Assert.Equal(!hidden, copy.ActiveSelf);
            Assert.Equal(!hidden, manager.dishes[j].ActiveSelf);
            if (hidden) continue;
            // Each sushi sits 0.025 above its dish and 0.025 along Z. The comparison is exact, so
            // the position must be set anew from the dish and not left where physics put it.
            Assert.Equal(manager.dishes[j].Transform.LocalPosition + new Vector3(0, 0.025f, 0.025f), copy.Transform.LocalPosition);
            Assert.Equal(Quaternion.Identity, copy.Transform.LocalRotation);
            Assert.Equal(RigidBodyConstraints.FreezeAll, copy.GetComponent<RigidBody>()!.Constraints);
        }
    }

    [Fact]
    public void A_tap_beside_every_sushi_yields_minus_one()
    {
        manager.CreateStage(4, correctSushiId: 0);
        fx.Host.RunFrame();
        var probe = new SceneObject("tap probe").AddComponent<TapProbe>();
        fx.Backend.Tap(new Vector2(5, 5));
        fx.Host.RunFrames(2);
        // The miss value has to be -1, because 0 is a valid id and is even the correct one here.
        // Such a tap is not recorded among the tapped names either.
        Assert.Equal(-1, probe.Taps.Single());
        Assert.Empty(manager.tapSushiNames);
    }

    [Fact]
    public void Title_after_a_miss_restores_every_registered_pose_and_leaves_no_copy()
    {
        // Taken before the stage and the miss, so these are the poses that Title has to bring
        // back.
        var poses = manager.dishes.Concat(manager.breakObjects).ToDictionary(o => o, o => (o.Transform.LocalPosition, o.Transform.LocalRotation));
        manager.CreateStage(8, correctSushiId: 5);
        // Copied into a list of its own, so the copies can still be checked after the manager has
        // let go of them.
        var copies = manager.showSushi.ToList();
        fx.Host.RunFrame();
        manager.Miss();
        fx.Host.RunSeconds(1);
        // At least one of the eight dishes in use must have travelled more than 0.2, or the
        // restore below would prove nothing.
        Assert.Contains(manager.dishes.Take(8), d => Vector3.Distance(d.Transform.LocalPosition, poses[d].LocalPosition) > 0.2f);

        manager.Title();
        fx.Host.RunFrame();
        foreach (var (o, pose) in poses)
        {
            Assert.Equal(pose.LocalPosition, o.Transform.LocalPosition);
            Assert.Equal(pose.LocalRotation, o.Transform.LocalRotation);
        }
        Assert.All(manager.dishes, d => Assert.False(d.ActiveSelf));
        Assert.All(copies, c => Assert.True(c.IsDestroyed));
        Assert.Equal(PolygonObjectManager.TitlePosition, Camera.Main!.Transform.LocalPosition);
    }

    [Fact]
    public void Clear_shrinks_every_other_copy_and_dish_in_a_fifth_of_a_second()
    {
        manager.CreateStage(5, correctSushiId: 7);
        fx.Host.RunFrame();
        manager.Clear(7);
        fx.Host.RunSeconds(0.2);
        for (var j = 0; j < manager.showSushi.Count; j++)
        {
            // The copy named 7 and its dish keep full scale. The others must be at exactly zero,
            // so the shrinking has to finish within the 0.2 seconds and land on its end value.
            var expected = manager.showSushi[j].Name == "7" ? Vector3.One : Vector3.Zero;
            Assert.Equal(expected, manager.showSushi[j].Transform.LocalScale);
            Assert.Equal(expected, manager.dishes[j].Transform.LocalScale);
        }
    }

    private Vector2 ScreenPointOf(SceneObject copy)
    {
        // Aims 0.03 above the copy's origin and drops the depth, as a tap needs only X and Y. The
        // camera must already stand at its stage position, so call this after a frame.
        var p = Camera.Main!.WorldToScreenPoint(copy.Transform.Position + new Vector3(0, 0.03f, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Calls CheckTap from inside a frame, in the Update where the pointer goes down; the test code
    /// itself runs between frames. Each press adds one result, so Single also proves there was just
    /// one.
    /// </summary>
    private sealed class TapProbe : Behaviour
    {
        public List<int> Taps { get; } = new();

        protected override void Update()
        {
            if (Pointer.WentDown) Taps.Add(PolygonObjectManager.Instance!.CheckTap());
        }
    }
}
