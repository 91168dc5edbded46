/*
 * Checks that TimedEventQueue hands its events to an InputState sorted by time, with ties left in
 * the order of adding.
 */
using System.Numerics;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Input;

namespace SushiFocus.Engine.Tests.Input;

public sealed class TimedEventQueueTests
{
    [Fact]
    public void Events_reach_the_frames_in_time_order_and_equal_times_keep_the_order_they_were_added_in()
    {
        var queue = new TimedEventQueue();
        queue.Add(InputEvent.Move(new Vector2(1, 1), 2.0));
        queue.Add(InputEvent.Down(new Vector2(2, 2), 1.5));
        queue.Add(InputEvent.Up(new Vector2(3, 3), 2.0));
        queue.Add(InputEvent.Down(new Vector2(4, 4), 1.5));
        var input = new InputState();
        queue.DrainInto(input);
        var seen = new List<Vector2>();
        // Several frames are needed because two presses cannot share one: the press at (4, 4)
        // waits for the second frame. Collecting over all four yields the full order whatever the
        // split.
        for (var frame = 0; frame < 4; frame++)
        {
            input.BeginFrame();
            input.FoldPending();
            seen.AddRange(input.FrameEvents.Select(e => e.Position));
        }
        Assert.Equal(new[] { new Vector2(2, 2), new Vector2(4, 4), new Vector2(1, 1), new Vector2(3, 3) }, seen);
    }
}
