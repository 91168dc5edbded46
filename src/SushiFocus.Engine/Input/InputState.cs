using System.Numerics;

namespace SushiFocus.Engine.Input;

/// <summary>
/// The primary pointer and the keys of the current frame. Backends <see cref="Enqueue"/> the events they
/// read; each frame folds them in order, so a press and its release read within one frame still make that
/// frame's press and release. An edge that would repeat one already taken this frame (a second press)
/// waits for the next frame, so no press is ever dropped. Positions are screen pixels from the window's
/// top-left corner; times are seconds on the backend's monotonic timeline.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<Key, KeyModifiers> modifiersThisFrame = new();
    private readonly Queue<InputEvent> pending = new();
    private readonly List<InputEvent> frameEvents = new();

    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; set; }

    /// <summary>The primary pointer went up this frame.</summary>
    public bool PointerUp { get; set; }

    /// <summary>The primary pointer is held down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Where this frame's press went down (the pointer may have moved on before the frame began).</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Where this frame's release happened.</summary>
    public Vector2 ReleasePosition { get; private set; }

    /// <summary>When this frame's press was read, or NaN when there was none.</summary>
    public double PressTime { get; private set; } = double.NaN;

    /// <summary>The events folded into this frame, in the order they were read.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    public bool KeyPressed(Key key) => modifiersThisFrame.ContainsKey(key);

    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyPressed => modifiersThisFrame.Count > 0;

    /// <summary>The key went down this frame with exactly these modifiers held.</summary>
    public bool KeyPressed(Key key, KeyModifiers modifiers) =>
        modifiersThisFrame.TryGetValue(key, out var held) && held == modifiers;

    /// <summary>Presses a key this frame with no modifiers (scripted input).</summary>
    public void PressKey(Key key) => PressKey(key, KeyModifiers.None);

    public void PressKey(Key key, KeyModifiers modifiers)
    {
        modifiersThisFrame[key] = modifiers;
    }

    /// <summary>Queues an event read by the backend; it is folded into the frame by <see cref="FoldPending"/>.</summary>
    public void Enqueue(in InputEvent e) => pending.Enqueue(e);

    /// <summary>Clears this frame's edges; the held state and position carry over.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        PressTime = double.NaN;
        modifiersThisFrame.Clear();
        frameEvents.Clear();
    }

    /// <summary>Folds queued events into this frame in order, stopping before one that repeats an edge already taken.</summary>
    public void FoldPending()
    {
        while (pending.TryPeek(out var e))
        {
            if (!TryFold(e)) return;
            pending.Dequeue();
            frameEvents.Add(e);
        }
    }

    private bool TryFold(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                return true;
            case InputEventKind.PointerDown:
                // One press and one release per frame, press first; anything more waits for the next frame.
                // A press while already held (its release was lost) counts as a new press.
                if (PointerDown || PointerUp) return false;
                PointerDown = true;
                PointerHeld = true;
                PointerPosition = PressPosition = e.Position;
                PressTime = e.Time;
                return true;
            case InputEventKind.PointerUp:
                if (PointerUp) return false;
                if (!PointerHeld)
                {
                    // A release without a press (it began outside the window) only tells where the pointer is.
                    PointerPosition = e.Position;
                    return true;
                }
                PointerUp = true;
                PointerHeld = false;
                PointerPosition = ReleasePosition = e.Position;
                return true;
            case InputEventKind.KeyDown:
                if (modifiersThisFrame.ContainsKey(e.Key)) return false;
                PressKey(e.Key, e.Modifiers);
                return true;
            default:
                return true;
        }
    }
}
