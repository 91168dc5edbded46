/*
 * Drives Util.TouchButton and Util.ZoomInOutAnimationStart through frames on a headless host and
 * checks what a player would see, hear and feel. The constructor builds one 300 by 120 image
 * button under a canvas. The press tests wire it, run a frame, settle PressGuard, press at the
 * button's centre and then count frames. Results come from the transform's scale, the rig's
 * PlayLog and the Java device's pulse list. Frame counts rest on a step of 1/30 s, so a different
 * step would need new counts.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform.Java;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class UtilButtonTests : IDisposable
{
    private readonly SoundTestRig rig = new();
    private readonly Button button;

    public UtilButtonTests()
    {
        var canvas = UiObjects.Create("canvas").AddComponent<Canvas>();
        var o = UiObjects.Create("button", canvas.Transform);
        ((RectTransform)o.Transform).SizeDelta = new Vector2(300, 120);
        o.AddComponent<Image>();
        button = o.AddComponent<Button>();
    }

    public void Dispose() => rig.Dispose();

    private Vector2 Center => ((RectTransform)button.Transform).ScreenRect.Center;

    /// <summary>
    /// The rate multiplies the button's own scale: base (2, 0.5, 3) at rate 1.5 gives (3, 0.75, 0).
    /// Depth goes to 0 whatever it was, and the release must bring back the full base, depth
    /// included.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1.2f, 1.2f, 1.2f)]
    [InlineData(2f, 0.5f, 3f, 1.5f, 3f, 0.75f)]
    public void Press_grows_width_and_height_and_flattens_depth_in_a_tenth_of_a_second_and_release_restores(
        float x, float y, float z, float rate, float pressedX, float pressedY)
    {
        var baseScale = new Vector3(x, y, z);
        button.Transform.LocalScale = baseScale;
        Util.TouchButton(button, "", VibrationType.None, rate);
        rig.Fx.Host.RunFrame();
        // Taken once before the press and reused for the release, so both events use the same
        // screen point while the scale is changing.
        var center = Center;

        SushiFocus.Game.Tests.App.PressGuard.Settle(rig.Fx.Host);

        rig.Fx.Backend.PressPointer(center);
        // The press lands on the first frame; the tween then steps three 1/30 s frames.
        rig.Fx.Host.RunFrames(3);
        // Two tween steps have run by now, about 0.067 of 0.1 s, so the width must lie strictly
        // between rest and pressed. The factors 1.0001 and 0.9999 shut out both ends.
        Assert.InRange(button.Transform.LocalScale.X, x * 1.0001f, pressedX * 0.9999f);
        rig.Fx.Host.RunFrame();
        Assert.Equal(new Vector3(pressedX, pressedY, 0), button.Transform.LocalScale);

        rig.Fx.Backend.ReleasePointer(center);
        rig.Fx.Host.RunFrames(4);
        Assert.Equal(baseScale, button.Transform.LocalScale);
    }

    /// <summary>
    /// An empty name leaves the play log empty and None leaves the pulse list empty. Weak, Middle
    /// and Strong last 25, 60 and 100 ms. The lists are compared whole, so a repeated sound or
    /// pulse while the pointer is held would fail.
    /// </summary>
    [Theory]
    [InlineData("", VibrationType.None, new string[0], new long[0])]
    [InlineData(SoundTestRig.ShortSe, VibrationType.None, new[] { SoundTestRig.ShortSe }, new long[0])]
    [InlineData("", VibrationType.Weak, new string[0], new long[] { 25 })]
    [InlineData("", VibrationType.Middle, new string[0], new long[] { 60 })]
    [InlineData(SoundTestRig.ShortSe, VibrationType.Strong, new[] { SoundTestRig.ShortSe }, new long[] { 100 })]
    public void Press_plays_the_named_effect_and_the_chosen_pulse(string audio, VibrationType vibration, string[] sounds, long[] pulsesMs)
    {
        Util.TouchButton(button, audio, vibration, 1.2f);
        rig.Fx.Host.RunFrame();

        SushiFocus.Game.Tests.App.PressGuard.Settle(rig.Fx.Host);

        rig.Fx.Backend.PressPointer(Center);
        rig.Fx.Host.RunFrames(3);

        Assert.Equal(sounds, rig.PlayLog);
        Assert.Equal(pulsesMs, JavaRuntime.Current.Device.Pulses.Select(p => p.DurationMs));
    }

    [Fact]
    public void Press_on_a_non_interactable_button_gives_no_sound_pulse_or_growth()
    {
        Util.TouchButton(button, SoundTestRig.ShortSe, VibrationType.Strong, 1.2f);
        // Cleared after the wiring, so the refusal has to come from a check made at press time.
        button.Interactable = false;
        rig.Fx.Host.RunFrame();

        SushiFocus.Game.Tests.App.PressGuard.Settle(rig.Fx.Host);

        rig.Fx.Backend.PressPointer(Center);
        rig.Fx.Host.RunFrames(5);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Empty(rig.PlayLog);
        Assert.Empty(JavaRuntime.Current.Device.Pulses);
    }

    [Fact]
    public void Release_shrinks_back_even_after_the_button_stopped_being_interactable()
    {
        Util.TouchButton(button, "", VibrationType.None, 1.2f);
        rig.Fx.Host.RunFrame();
        var center = Center;
        SushiFocus.Game.Tests.App.PressGuard.Settle(rig.Fx.Host);
        rig.Fx.Backend.PressPointer(center);
        rig.Fx.Host.RunFrames(5);
        Assert.Equal(new Vector3(1.2f, 1.2f, 0), button.Transform.LocalScale);

        // Cleared while the button is held down: a release that was ignored here would leave it
        // stuck at (1.2, 1.2, 0).
        button.Interactable = false;
        rig.Fx.Backend.ReleasePointer(center);
        rig.Fx.Host.RunFrames(5);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void Wiring_tints_hover_and_press_white_keeps_the_other_tints_and_returns_the_button()
    {
        var normal = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var disabled = new Color(0.1f, 0.1f, 0.1f, 0.3f);
        // The four differing tints let the comparison show which slots change: the second and
        // third become opaque white, while the first and last keep their values, alpha included.
        button.Colors = new ColorBlock(normal, new Color(0.5f, 0.5f, 0.5f), new Color(0.3f, 0.3f, 0.3f, 0.5f), disabled);

        var returned = Util.TouchButton(button, "", VibrationType.None, 1.2f);

        Assert.Same(button, returned);
        var opaqueWhite = new Color(1, 1, 1, 1);
        Assert.Equal(new ColorBlock(normal, opaqueWhite, opaqueWhite, disabled), button.Colors);
    }

    /// <summary>
    /// At 1/30 s a frame, 15 frames are 0.5 s and 26 are 0.867 s. The figures fit quadratic
    /// ease-outs of 0.6 s starting at 0.2 s and 0.85 s: at 26 frames 0.0167 / 0.6 = 0.0278, 1 -
    /// 0.9722² = 0.0548, and 1.1 - 0.00548 = 1.09452. Frame 111 is 3.7 s, two loops of 1.45 s plus
    /// 0.8 s, hence the peak again.
    /// </summary>
    [Theory]
    [InlineData(6, 1.0f)]
    [InlineData(15, 1.075f)]
    [InlineData(24, 1.1f)]
    [InlineData(26, 1.09452f)]
    [InlineData(44, 1.0f)]
    [InlineData(87, 1.0f)]
    [InlineData(111, 1.1f)]
    public void Zoom_waits_grows_to_1_1_by_0_8_s_eases_back_to_1_by_1_45_s_and_loops(int frames, float expected)
    {
        var target = new SceneObject("start");
        Util.ZoomInOutAnimationStart(target.Transform);

        rig.Fx.Host.RunFrames(frames);

        var scale = target.Transform.LocalScale;
        Assert.Equal(expected, scale.X, 0.0001f);
        Assert.Equal(new Vector3(scale.X), scale);
    }
}
