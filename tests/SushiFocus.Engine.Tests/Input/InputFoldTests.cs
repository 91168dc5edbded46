/*
 * Checks how InputState turns a queue of timed events into per-frame edges. The Frame helper plays
 * one frame: it begins the frame, enqueues the given events and folds what is pending. Events that
 * do not fit stay queued in the same InputState, so calling Frame again without events shows what
 * was carried over. Edges condenses the pointer flags into a short string for comparison.
 */
using System.Numerics;
using SushiFocus.Engine.Input;

namespace SushiFocus.Engine.Tests.Input;

/// <summary>How queued events become a frame's edges: nothing is dropped, and no frame takes two of one edge.</summary>
public sealed class InputFoldTests
{
    private static readonly Vector2 A = new(10, 20);
    private static readonly Vector2 B = new(300, 400);

    private static InputState Frame(InputState input, params InputEvent[] events)
    {
        // BeginFrame comes first to clear the last frame's edges, and folding comes last so that
        // the new events line up behind any still waiting.
        input.BeginFrame();
        foreach (var e in events) input.Enqueue(e);
        input.FoldPending();
        return input;
    }

    /// <summary>
    /// Reads as press edge, release edge, state at the end of the frame: "down - held" is a fresh
    /// press still held, "- up free" a release.
    /// </summary>
    private static string Edges(InputState s) =>
        $"{(s.PointerDown ? "down" : "-")} {(s.PointerUp ? "up" : "-")} {(s.PointerHeld ? "held" : "free")}";

    [Fact]
    public void Press_and_release_read_together_make_one_frame_with_both_edges_and_the_press_facts()
    {
        var input = Frame(new InputState(), InputEvent.Down(A, 1.25), InputEvent.Move(B, 1.26), InputEvent.Up(B, 1.27));
        // The pointer ends up free because the release is in the same frame, yet the press edge
        // and its place and time stay readable.
        Assert.Equal("down up free", Edges(input));
        Assert.Equal(A, input.PressPosition);
        Assert.Equal(B, input.ReleasePosition);
        Assert.Equal(B, input.PointerPosition);
        Assert.Equal(1.25, input.PressTime);
        Assert.Equal(3, input.FrameEvents.Count);
    }

    [Fact]
    public void Two_clicks_read_in_one_poll_take_two_frames_and_none_is_lost()
    {
        // The first frame takes the events at 1.0 and 1.01, the next those at 1.02 and 1.03. The
        // third has none left, and its press time is NaN, which must be tested with IsNaN as NaN
        // equals nothing.
        var input = Frame(new InputState(), InputEvent.Down(A, 1.0), InputEvent.Up(A, 1.01), InputEvent.Down(B, 1.02), InputEvent.Up(B, 1.03));
        Assert.Equal("down up free", Edges(input));
        Assert.Equal(1.0, input.PressTime);
        Frame(input);
        Assert.Equal("down up free", Edges(input));
        Assert.Equal(B, input.PressPosition);
        Assert.Equal(1.02, input.PressTime);
        Frame(input);
        Assert.Equal("- - free", Edges(input));
        Assert.True(double.IsNaN(input.PressTime));
    }

    [Fact]
    public void A_release_before_a_new_press_in_the_same_frame_leaves_the_press_for_the_next_frame()
    {
        var input = Frame(new InputState(), InputEvent.Down(A, 1.0));
        Assert.Equal("down - held", Edges(input));
        // Only the release is taken here. The press at 1.2 stays queued and becomes the edge of
        // the next frame, although that frame adds no events.
        Frame(input, InputEvent.Up(A, 1.1), InputEvent.Down(B, 1.2));
        Assert.Equal("- up free", Edges(input));
        Frame(input);
        Assert.Equal("down - held", Edges(input));
        Assert.Equal(B, input.PressPosition);
    }

    [Fact]
    public void A_stray_release_without_its_press_makes_no_edge()
    {
        var input = Frame(new InputState(), InputEvent.Up(A, 1.0));
        Assert.Equal("- - free", Edges(input));
        // The release makes no edge, but its position still moves the pointer.
        Assert.Equal(A, input.PointerPosition);
        Frame(input, InputEvent.Down(B, 1.1), InputEvent.Up(B, 1.2));
        Assert.Equal("down up free", Edges(input));
    }

    [Fact]
    public void A_press_whose_release_was_lost_still_counts_as_a_new_press()
    {
        var input = Frame(new InputState(), InputEvent.Down(A, 1.0));
        // No Up comes between the two presses. The second still makes an edge and moves the press
        // time from 1.0 to 2.0, so a lost release cannot block later presses.
        Frame(input, InputEvent.Down(B, 2.0));
        Assert.Equal("down - held", Edges(input));
        Assert.Equal(2.0, input.PressTime);
    }

    [Theory]
    [InlineData(Key.F11, KeyModifiers.None)]
    [InlineData(Key.Enter, KeyModifiers.Alt)]
    [InlineData(Key.Q, KeyModifiers.Control)]
    [InlineData(Key.Tab, KeyModifiers.Shift)]
    [InlineData(Key.Q, KeyModifiers.Control | KeyModifiers.Shift)]
    public void A_key_is_pressed_with_exactly_the_modifiers_it_went_down_with(Key key, KeyModifiers modifiers)
    {
        // Without a modifier argument any combination matches; with one, the match is exact. For
        // Control and Shift together, the loop shows that neither Control nor Shift alone is
        // accepted.
        var input = Frame(new InputState(), InputEvent.KeyPress(key, modifiers, 1.0));
        Assert.True(input.KeyPressed(key));
        Assert.True(input.KeyPressed(key, modifiers));
        foreach (var other in new[] { KeyModifiers.None, KeyModifiers.Alt, KeyModifiers.Control, KeyModifiers.Shift })
        {
            if (other != modifiers) Assert.False(input.KeyPressed(key, other), $"{key} also read with {other}");
        }
    }

    [Fact]
    public void The_same_key_twice_in_one_poll_is_pressed_on_two_frames_while_other_keys_share_the_first()
    {
        // The second Down ends the first frame, which leaves Down and Enter there and puts Down
        // and Space in the second. The third frame is empty.
        var input = Frame(new InputState(),
            InputEvent.KeyPress(Key.Down, KeyModifiers.None, 1.0),
            InputEvent.KeyPress(Key.Enter, KeyModifiers.None, 1.01),
            InputEvent.KeyPress(Key.Down, KeyModifiers.None, 1.02),
            InputEvent.KeyPress(Key.Space, KeyModifiers.None, 1.03));
        Assert.True(input.KeyPressed(Key.Down) && input.KeyPressed(Key.Enter));
        // Order is kept: Space was read after the second Down, so it waits with it.
        Assert.False(input.KeyPressed(Key.Space));
        Frame(input);
        Assert.True(input.KeyPressed(Key.Down) && input.KeyPressed(Key.Space));
        Assert.False(input.KeyPressed(Key.Enter));
        Frame(input);
        Assert.False(input.KeyPressed(Key.Down));
    }
}
