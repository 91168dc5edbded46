/*
 * Checks the guard that stops a button from taking a press meant for whatever was on screen before
 * it appeared. A button must have been visible for a quarter of a second, measured from the
 * presentation of the first frame showing it to the time stamped on the press. The tests create
 * buttons inactive, settle the scene and then activate them, so the wait counts from activation,
 * not from creation. Some use the backend's pointer; others queue events with chosen times to
 * separate when input was read from when it was handled.
 */
using System.Numerics;
using R3;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tests.UI;

public sealed class PressGuardTests : IDisposable
{
    private static readonly Vector2 Size = new(200, 100);
    private readonly UiTestScene ui = new(540, 960);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// A quarter second is 7.5 frames at 30 per second: 7 frames (0.23 s) are too few and 9 (0.3 s)
    /// are enough.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(9, true)]
    public void A_button_takes_a_press_only_after_a_quarter_second_on_screen(int framesShown, bool clicks)
    {
        var button = ui.ButtonBox("popup", Vector2.Zero, Size);
        button.SceneObject.SetActive(false);
        ui.Settle();
        var clicked = 0;
        button.OnClick.Subscribe(_ => clicked++);
        button.SceneObject.SetActive(true);
        ui.Fx.Host.RunFrames(framesShown);
        ui.Fx.Backend.Tap(ui.Screen(Vector2.Zero));
        ui.Fx.Host.RunFrames(2);
        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    [Fact]
    public void A_popup_that_opens_under_a_held_pointer_ignores_that_press_and_takes_the_next()
    {
        var popup = ui.ButtonBox("popup", Vector2.Zero, Size);
        popup.SceneObject.SetActive(false);
        var journal = new List<string>();
        popup.OnPointerDown.Subscribe(_ => journal.Add("down"));
        popup.OnClick.Subscribe(_ => journal.Add("click"));
        ui.Fx.Backend.PressPointer(ui.Screen(Vector2.Zero));
        // Runs a frame so the press is handled while the popup is still inactive and therefore
        // belongs to nothing.
        ui.Fx.Host.RunFrame();
        popup.SceneObject.SetActive(true);
        // Waits out the guard before the release, so the empty journal is due to the press having
        // started elsewhere, not to the popup being too new.
        ui.Settle();
        ui.Fx.Backend.ReleasePointer(ui.Screen(Vector2.Zero));
        ui.Fx.Host.RunFrames(2);
        Assert.Empty(journal);

        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "down", "click" }, journal);
    }

    [Fact]
    public void The_guard_compares_the_press_read_time_with_when_the_first_frame_showing_the_button_was_presented()
    {
        var button = ui.ButtonBox("b", Vector2.Zero, Size);
        button.SceneObject.SetActive(false);
        ui.Settle();
        var clicked = 0;
        button.OnClick.Subscribe(_ => clicked++);
        button.SceneObject.SetActive(true);
        ui.Fx.Host.RunFrame();
        var shownAt = ui.Fx.Host.LastPresentedSeconds;
        // A second passes before any input is queued, so judging by the time of handling would let
        // the first press through.
        ui.Fx.Host.RunSeconds(1);
        var at = ui.Screen(Vector2.Zero);
        // Read long after the frame, but stamped just after the button came up: it belongs to the moment it was read.
        ui.Fx.Host.Input.Enqueue(InputEvent.Down(at, shownAt + 0.1));
        ui.Fx.Host.Input.Enqueue(InputEvent.Up(at, shownAt + 0.15));
        ui.Fx.Host.RunFrames(2);
        Assert.Equal(0, clicked);
        // 0.3 s after the button was shown is past the quarter second, so this press counts,
        // though it is handled only two frames after the refused one.
        ui.Fx.Host.Input.Enqueue(InputEvent.Down(at, shownAt + 0.3));
        ui.Fx.Host.Input.Enqueue(InputEvent.Up(at, shownAt + 0.35));
        ui.Fx.Host.RunFrames(2);
        Assert.Equal(1, clicked);
    }

    [Theory]
    [InlineData(-200f, -200f, "left down, left click")]
    [InlineData(-200f, 200f, "left down")]
    [InlineData(200f, -200f, "right down")]
    public void Within_one_frame_the_press_point_picks_the_button_and_the_release_point_decides_the_click(float pressX, float releaseX, string expected)
    {
        var left = ui.ButtonBox("left", new Vector2(-200, 0), Size);
        var right = ui.ButtonBox("right", new Vector2(200, 0), Size);
        ui.Settle();
        var journal = new List<string>();
        foreach (var b in new[] { left, right })
        {
            // Up events are left out of the journal, which is why a press on one button and a
            // release on the other shows just the down. The loop variable is new in each pass, so
            // each handler keeps its own button.
            b.OnPointerDown.Subscribe(_ => journal.Add(b.Name + " down"));
            b.OnClick.Subscribe(_ => journal.Add(b.Name + " click"));
        }
        // Both events are queued for the same frame with their own positions. Using the pointer's
        // last position for both would give the press to the wrong button in the mixed cases.
        var now = ui.Fx.Host.Clock.Seconds;
        ui.Fx.Host.Input.Enqueue(InputEvent.Down(ui.Screen(new Vector2(pressX, 0)), now));
        ui.Fx.Host.Input.Enqueue(InputEvent.Up(ui.Screen(new Vector2(releaseX, 0)), now + 0.01));
        ui.Fx.Host.RunFrame();
        Assert.Equal(expected, string.Join(", ", journal));
    }
}
