using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>
/// Moves the keyboard focus over what a click could reach now: the interactable buttons whose centre
/// is not covered by anything else (so a dialog's backdrop hides the screen below it), in reading order,
/// then the registered targets that can be focused. The focused element is remembered while it is
/// briefly out of reach (a stage between attempts), and the ring is only drawn while it is reachable.
/// </summary>
internal sealed class FocusNavigator
{
    private readonly List<IFocusTarget> targets = new();
    private readonly List<object> candidates = new();
    private readonly List<RectF> rects = new();
    private readonly List<Button> found = new();
    private readonly List<Func<bool>> standDown = new();

    internal object? Focused { get; set; }

    internal void Add(IFocusTarget target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    internal void StandDownWhile(Func<bool> condition) => standDown.Add(condition);

    internal void Remove(IFocusTarget target)
    {
        targets.Remove(target);
        if (ReferenceEquals(Focused, target)) Focused = null;
    }

    internal void Dispatch(GameHost host, UiSystem ui, List<Canvas> canvases)
    {
        var input = host.Input;
        if (input.PointerDown) Focused = null;
        if (Focused is Button { IsDestroyed: true }) Focused = null;
        var step = input.KeyPressed(Key.Tab, KeyModifiers.Shift) ? -1 : input.KeyPressed(Key.Tab, KeyModifiers.None) ? 1 : 0;
        var direction = input.KeyPressed(Key.Left) ? -Vector2.UnitX
            : input.KeyPressed(Key.Right) ? Vector2.UnitX
            : input.KeyPressed(Key.Up) ? -Vector2.UnitY
            : input.KeyPressed(Key.Down) ? Vector2.UnitY
            : Vector2.Zero;
        // Alt+Enter belongs to the window (full screen), not to the focused element.
        var press = input.KeyPressed(Key.Enter, KeyModifiers.None) || input.KeyPressed(Key.Space, KeyModifiers.None);
        if (step == 0 && direction == Vector2.Zero && !press) return;
        // Tab turns the ring on; until then arrows and Enter are left to whoever else listens to them.
        if (Focused is null && step == 0) return;
        foreach (var condition in standDown)
        {
            if (condition()) return;
        }
        Collect(ui, canvases);
        if (candidates.Count == 0) return;
        var at = candidates.IndexOf(Focused!);
        if (at < 0)
        {
            // The first key after the pointer (or after the focus went out of reach) only shows where the focus is.
            Focused = candidates[step < 0 ? candidates.Count - 1 : 0];
            return;
        }
        if (step != 0) Focused = candidates[(at + step + candidates.Count) % candidates.Count];
        else if (direction != Vector2.Zero) Focused = candidates[Nearest(at, direction)];
        else Press(host, ui, candidates[at]);
    }

    internal void Draw(UiSystem ui, List<Canvas> canvases, List<UiDrawCommand> output)
    {
        if (Focused is null) return;
        if (Focused is IFocusTarget target)
        {
            if (targets.Contains(target) && target.TryGetScreenRect(out var rect)) FocusRing.Draw(output, rect);
            return;
        }
        if (Focused is Button button && IsReachable(ui, button)) FocusRing.Draw(output, ((RectTransform)button.Transform).ScreenRect);
    }

    private static void Press(GameHost host, UiSystem ui, object focused)
    {
        var time = KeyTime(host);
        if (focused is IFocusTarget target) target.Press(time);
        else PressButton(ui, (Button)focused, time);
    }

    /// <summary>
    /// A key press on a button, down, up and click as a tap at its centre would give them. It obeys the
    /// pointer's rule: a button that is out of reach or has just appeared ignores it. True when it clicked.
    /// </summary>
    internal static bool PressButton(UiSystem ui, Button button, double time)
    {
        if (button.IsDestroyed || !IsReachable(ui, button) || !button.WasShownLongEnough(ui.LastDrawnFrame, time)) return false;
        var centre = ((RectTransform)button.Transform).ScreenRect.Center;
        button.RaiseDown(new PointerEventData(centre, centre, button.SceneObject));
        button.RaiseUp(new PointerEventData(centre, centre, button.SceneObject));
        if (button.IsDestroyed || !button.IsInteractableInHierarchy) return false;
        button.RaiseClick();
        return true;
    }

    // The read time of this frame's Enter, Space or Esc; a key set by a script has none, so it is now.
    internal static double KeyTime(GameHost host)
    {
        var events = host.Input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Kind == InputEventKind.KeyDown && events[i].Key is Key.Enter or Key.Space or Key.Escape) return events[i].Time;
        }
        return host.Backend.MonotonicSeconds;
    }

    private void Collect(UiSystem ui, List<Canvas> canvases)
    {
        candidates.Clear();
        rects.Clear();
        found.Clear();
        var visitor = new ButtonVisitor(found);
        UiWalker.Walk(canvases, ref visitor);
        foreach (var button in found)
        {
            if (IsReachable(ui, button)) Insert(button, ((RectTransform)button.Transform).ScreenRect);
        }
        foreach (var target in targets)
        {
            if (target.TryGetScreenRect(out var rect))
            {
                candidates.Add(target);
                rects.Add(rect);
            }
        }
    }

    internal static bool IsReachable(UiSystem ui, Button button)
    {
        if (!button.IsInteractableInHierarchy) return false;
        var hit = ui.HitTest(((RectTransform)button.Transform).ScreenRect.Center);
        return hit is not null && ReferenceEquals(UiSystem.ButtonAbove(hit.Transform), button);
    }

    // Reading order: rows from the top, left to right within a row; buttons less than half a height apart share a row.
    private void Insert(Button button, RectF rect)
    {
        var i = candidates.Count;
        while (i > 0 && ReadsBefore(rect, rects[i - 1])) i--;
        candidates.Insert(i, button);
        rects.Insert(i, rect);
    }

    private static bool ReadsBefore(RectF a, RectF b)
    {
        var dy = a.Center.Y - b.Center.Y;
        if (MathF.Abs(dy) < MathF.Min(a.Height, b.Height) / 2) return a.Center.X < b.Center.X;
        return dy < 0;
    }

    // The nearest candidate that way, off-axis distance counting double; the focus stays when there is none.
    private int Nearest(int from, Vector2 direction)
    {
        var origin = rects[from].Center;
        var best = from;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (i == from) continue;
            var offset = rects[i].Center - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private readonly struct ButtonVisitor(List<Button> output) : IUiVisitor
    {
        public void Visit(SceneObject target, RectTransform rect, in UiGroupState state)
        {
            if (state.Alpha <= 0f || !state.BlocksRaycasts || !state.Interactable) return;
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Button { IsActiveAndEnabled: true } button) output.Add(button);
            }
        }
    }
}
