/*
 * Drives the headless backend with scripted pointer and key input and checks on which frame, and
 * at what clock time, the host and its buttons see it. The button tests place a button, attach a
 * journal with Record, wait with Settle, script the input and then run frames; nothing scripted
 * takes effect until a frame runs. The other tests read the host's input state and window flags
 * directly.
 */
using System.Numerics;
using R3;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Tests.UI;

namespace SushiFocus.Engine.Tests.Input;

/// <summary>Scripted input of the headless backend reaches buttons through the same queue and fold as a window's.</summary>
public sealed class HeadlessInputTests : IDisposable
{
    private readonly UiTestScene ui = new(540, 960);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Each entry carries the frame count at the moment of the callback, such as "down@12", so one
    /// list comparison checks order, frame and number of events together.
    /// </summary>
    private List<string> Record(SushiFocus.Engine.UI.Button button)
    {
        var journal = new List<string>();
        button.OnPointerDown.Subscribe(_ => journal.Add($"down@{ui.Fx.Host.FrameCount}"));
        button.OnPointerUp.Subscribe(_ => journal.Add($"up@{ui.Fx.Host.FrameCount}"));
        button.OnClick.Subscribe(_ => journal.Add($"click@{ui.Fx.Host.FrameCount}"));
        return journal;
    }

    // Lets the button be on screen long enough to take a press; returns the frame the next input lands on.
    private long Settle()
    {
        // The wait is the button's press guard plus 1/30 s, one frame of the manual clock, so the
        // press does not land right on the guard's limit.
        ui.Fx.Host.RunSeconds(SushiFocus.Engine.UI.Button.PressGuardSeconds + 1 / 30.0);
        return ui.Fx.Host.FrameCount + 1;
    }

    [Fact]
    public void A_zero_hold_click_presses_releases_and_clicks_the_button_in_one_frame()
    {
        var button = ui.ButtonBox("b", Vector2.Zero, new Vector2(200, 100));
        var journal = Record(button);
        var frame = Settle();
        ui.Fx.Backend.Click(ui.Screen(Vector2.Zero));
        // One frame is enough for the click; the second would expose an event that came late or
        // twice.
        ui.Fx.Host.RunFrames(2);
        Assert.Equal(new[] { $"down@{frame}", $"up@{frame}", $"click@{frame}" }, journal);
    }

    [Fact]
    public void Two_clicks_in_one_poll_click_twice_on_consecutive_frames()
    {
        var button = ui.ButtonBox("b", Vector2.Zero, new Vector2(200, 100));
        var journal = Record(button);
        var at = ui.Screen(Vector2.Zero);
        var frame = Settle();
        var now = ui.Fx.Host.Clock.Seconds;
        // All four events bear the same time, so only their order separates the two clicks. The
        // first pair lands on the settled frame and the second pair on the one after.
        ui.Fx.Backend.Burst(InputEvent.Down(at, now), InputEvent.Up(at, now), InputEvent.Down(at, now), InputEvent.Up(at, now));
        ui.Fx.Host.RunFrames(3);
        Assert.Equal(new[] { $"down@{frame}", $"up@{frame}", $"click@{frame}", $"down@{frame + 1}", $"up@{frame + 1}", $"click@{frame + 1}" }, journal);
    }

    [Fact]
    public void A_release_outside_any_press_clicks_nothing()
    {
        var button = ui.ButtonBox("b", Vector2.Zero, new Vector2(200, 100));
        var journal = Record(button);
        ui.Fx.Backend.ReleasePointer(ui.Screen(Vector2.Zero));
        ui.Fx.Host.RunFrames(2);
        Assert.Empty(journal);
    }

    [Fact]
    public void Presses_and_frames_are_stamped_on_the_manual_clock()
    {
        var host = ui.Fx.Host;
        host.RunFrames(3);
        var presented = host.LastPresentedSeconds;
        Assert.Equal(host.Clock.Seconds, presented);
        ui.Fx.Backend.PressPointer(new Vector2(5, 5));
        // The clock moves within the frame, after input is read, so the press bears the time of
        // the previous presentation, and this frame is then presented 1/30 s later.
        host.RunFrames(1);
        // Read at the start of the frame after the one presented, before the clock moves on.
        Assert.Equal(presented, host.Input.PressTime);
        // Compared to nine decimals, since adding 1/30 repeatedly in floating point need not give
        // the exact sum.
        Assert.Equal(presented + 1 / 30.0, host.LastPresentedSeconds, 9);
    }

    [Fact]
    public void Keys_with_modifiers_arrive_on_their_own_frame_in_script_order()
    {
        var host = ui.Fx.Host;
        ui.Fx.Backend.PressKey(Key.Enter, KeyModifiers.Alt);
        ui.Fx.Backend.PressKey(Key.Q, KeyModifiers.Control);
        host.RunFrames(1);
        Assert.True(host.Input.KeyPressed(Key.Enter, KeyModifiers.Alt));
        // Q was scripted before this frame ran but still waits: each PressKey gets a frame of its
        // own, whereas different keys queued together on an InputState can share one.
        Assert.False(host.Input.KeyPressed(Key.Q));
        host.RunFrames(1);
        Assert.True(host.Input.KeyPressed(Key.Q, KeyModifiers.Control));
        // Asking for no modifiers is a condition too, so Control+Q does not count as plain Q.
        Assert.False(host.Input.KeyPressed(Key.Q, KeyModifiers.None));
    }

    [Fact]
    public void Focus_minimising_and_full_screen_are_the_tests_to_set_and_the_games_to_toggle()
    {
        var backend = ui.Fx.Backend;
        var host = ui.Fx.Host;
        Assert.True(host.Backend.IsFocused);
        backend.SetFocus(false);
        backend.SetMinimized(true);
        Assert.False(host.Backend.IsFocused);
        Assert.True(host.Backend.IsMinimized);
        // The toggle goes through the host's view of the backend, as game code would call it,
        // while focus and minimising are set on the headless backend itself.
        host.Backend.ToggleFullscreen();
        Assert.True(host.Backend.IsFullscreen);
        host.Backend.ToggleFullscreen();
        Assert.False(host.Backend.IsFullscreen);
        Assert.Equal(2, backend.FullscreenToggles);
    }
}
