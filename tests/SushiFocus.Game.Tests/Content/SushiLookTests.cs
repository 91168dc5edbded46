/*
 * Checks that players can tell the sushi kinds apart from the play camera. Each template is
 * painted into a SushiPortrait, and each pair is compared by the colour distance of the mean
 * colours and by the overlap of the outlines. A second test tries the same two measures on shapes
 * whose answers are known.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content.Sushi;
using SushiFocus.Game.Play;
using Xunit.Abstractions;

namespace SushiFocus.Game.Tests.Content;

public sealed class SushiLookTests(ITestOutputHelper output) : IDisposable
{
    // Below this colour difference two kinds need their outline to tell them apart.
    private const float ClearColourGap = 15f;

    // Outlines that overlap less than this (over their union) read as different shapes.
    private const float SameOutline = 0.8f;

    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Every_pair_of_kinds_differs_clearly_in_colour_or_in_outline_from_the_play_camera()
    {
        var view = EulerAngles.ToQuaternion(PolygonObjectManager.PlayRotation);
        var templates = SushiMenu.Build();
        var portraits = templates.Select(t => new SushiPortrait(t, view)).ToArray();
        var alike = new List<string>();
        for (var i = 0; i < portraits.Length; i++)
        {
            // A portrait is 96 by 96 pixels, 9216 in all; one that is nearly empty would make its
            // mean colour and outline meaningless.
            Assert.True(portraits[i].Coverage > 400, $"{templates[i].Name} covers only {portraits[i].Coverage} pixels");
            // Starting at i + 1 compares each pair once and never a kind with itself.
            for (var j = i + 1; j < portraits.Length; j++)
            {
                var gap = CieLab.DeltaE(portraits[i].MeanColor, portraits[j].MeanColor);
                var overlap = SushiPortrait.Overlap(portraits[i], portraits[j]);
                var line = $"{templates[i].Name} / {templates[j].Name}: ΔE {gap:0.0}, outline overlap {overlap:0.00}";
                output.WriteLine(line);
                // A pair fails only when both measures are close: a gap of 10 with overlap 0.9
                // fails, while the same gap with overlap 0.7 passes on its outline.
                if (gap < ClearColourGap && overlap >= SameOutline) alike.Add(line);
            }
        }
        Assert.True(alike.Count == 0, "look-alikes:\n" + string.Join('\n', alike));
    }

    [Fact]
    public void The_portrait_tells_a_red_slab_from_a_white_one_and_a_slab_from_a_cup()
    {
        var view = EulerAngles.ToQuaternion(30, 195, 0);
        var s = new SushiShapes();
        var red = new SushiPortrait(s.Nigiri("red", Plain(new Color(0.8f, 0.1f, 0.1f))), view);
        var white = new SushiPortrait(s.Nigiri("white", Plain(Color.White)), view);
        var cup = new SushiPortrait(s.Gunkan("cup"), view);
        // The limit is twice ClearColourGap, so an obvious difference must clear the threshold
        // with room to spare.
        Assert.True(CieLab.DeltaE(red.MeanColor, white.MeanColor) > 30f);
        // Both slabs have the same shape, so the outlines must coincide: colour has no say in the
        // overlap.
        Assert.Equal(1f, SushiPortrait.Overlap(red, white), 3);
        Assert.True(SushiPortrait.Overlap(red, cup) < SameOutline);
    }

    private static Engine.Rendering.Material Plain(Color c) => Game.Content.Restaurant.Parts.Paint("plain", c);
}
