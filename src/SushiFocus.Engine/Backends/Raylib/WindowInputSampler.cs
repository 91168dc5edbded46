using System.Numerics;
using Raylib_cs;
using SushiFocus.Engine.Input;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Turns what raylib learned in its last poll into queued events: pointer moves always, and the
/// primary button's edges and the pressed keys when no raw reader takes those. Runs right after every
/// poll, because each poll forgets the previous one's edges and key presses.
/// </summary>
internal sealed class WindowInputSampler(TimedEventQueue sink, bool buttonsAndKeys)
{
    private Vector2 last = new(float.NaN);

    public void Sample(double now)
    {
        var at = GetMousePosition();
        if (at != last)
        {
            last = at;
            sink.Add(InputEvent.Move(at, now));
        }
        if (!buttonsAndKeys) return;
        if (IsMouseButtonPressed(MouseButton.Left)) sink.Add(InputEvent.Down(at, now));
        if (IsMouseButtonReleased(MouseButton.Left)) sink.Add(InputEvent.Up(at, now));
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            var key = KeyMap.FromWindowKey((KeyboardKey)code);
            if (key != Key.None) sink.Add(InputEvent.KeyPress(key, KeyMap.HeldInWindow(), now));
        }
    }
}
