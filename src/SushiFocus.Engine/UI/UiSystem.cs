using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>
/// Keeps the canvases of a host in painting order, routes the pointer and the keyboard focus to the
/// topmost element and emits the UI draw commands. A press goes to the button under the point where it
/// went down, and only when that button had been on screen for <see cref="Button.PressGuardSeconds"/> at
/// the press's read time; a click needs the release over the same button. Neither pass allocates in
/// steady state.
/// </summary>
internal sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Button> newlyShown = new();
    private Vector2 pressPosition;

    internal FocusNavigator Focus { get; } = new();

    /// <summary>The button that received the current press, until the pointer goes up.</summary>
    internal Button? Pressed { get; private set; }

    /// <summary>The button under the pointer at this frame's dispatch.</summary>
    internal Button? Hovered { get; private set; }

    /// <summary>Whether a raycast target was under the pointer at this frame's dispatch.</summary>
    internal bool PointerOverUi { get; private set; }

    /// <summary>The host frame whose UI was painted last.</summary>
    internal long LastDrawnFrame { get; private set; } = -1;

    internal void Register(Canvas canvas) => canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void DispatchPointer(GameHost host)
    {
        StampNewlyShown(host);
        var input = host.Input;
        var hit = HitTest(input.PointerPosition);
        PointerOverUi = hit is not null;
        Hovered = hit is null ? null : ButtonAbove(hit.Transform);
        if (Pressed is { IsDestroyed: true }) Pressed = null;
        if (input.PointerDown)
        {
            var at = UiInput.PressPositionOf(input);
            var down = at == input.PointerPosition ? hit : HitTest(at);
            PointerOverUi |= down is not null;
            var target = down is null ? null : ButtonAbove(down.Transform);
            Pressed = target is not null && target.WasShownLongEnough(LastDrawnFrame, UiInput.PressTimeOf(host)) ? target : null;
            pressPosition = at;
            Pressed?.RaiseDown(new PointerEventData(at, at, Pressed.SceneObject));
        }
        if (input.PointerUp && Pressed is { } released)
        {
            Pressed = null;
            var at = UiInput.ReleasePositionOf(input);
            released.RaiseUp(new PointerEventData(at, pressPosition, released.SceneObject));
            var over = HitTest(at) is { } up ? ButtonAbove(up.Transform) : null;
            if (ReferenceEquals(over, released) && !released.IsDestroyed && released.IsInteractableInHierarchy) released.RaiseClick();
        }
        Focus.Dispatch(host, this, canvases);
    }

    internal void CollectDraw(GameHost host, FrameDrawData frame)
    {
        SortCanvases();
        var visitor = new DrawVisitor(frame.Ui, newlyShown, host.FrameCount);
        UiWalker.Walk(canvases, ref visitor);
        LastDrawnFrame = host.FrameCount;
        Focus.Draw(this, canvases, frame.Ui);
    }

    /// <summary>The topmost raycast-target graphic containing the point, or null.</summary>
    internal Graphic? HitTest(Vector2 screenPoint)
    {
        SortCanvases();
        var visitor = new HitVisitor(screenPoint);
        UiWalker.Walk(canvases, ref visitor);
        return visitor.Hit;
    }

    internal static Button? ButtonAbove(Transform from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Button>() is { Enabled: true } button) return button;
        }
        return null;
    }

    // Buttons that came on screen in the last frame date their showing from when that frame was presented.
    private void StampNewlyShown(GameHost host)
    {
        for (var i = 0; i < newlyShown.Count; i++) newlyShown[i].VisibleSince = host.LastPresentedSeconds;
        newlyShown.Clear();
    }

    // Insertion sort: stable, allocation free, and the list is short and nearly always sorted already.
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && PaintsAfter(canvases[j], item))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private static bool PaintsAfter(Canvas a, Canvas b) =>
        a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence > b.Sequence);

    private readonly struct DrawVisitor(List<UiDrawCommand> output, List<Button> newlyShown, long frame) : IUiVisitor
    {
        public void Visit(SceneObject target, RectTransform rect, in UiGroupState state)
        {
            if (state.Alpha <= 0f) return;
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component is IUiDrawable drawable && component.IsActiveAndEnabled) drawable.Draw(output, rect, state.Alpha);
                else if (component is Button { IsActiveAndEnabled: true } button) MarkShown(button);
            }
        }

        private void MarkShown(Button button)
        {
            if (button.DrawnFrame == frame) return;
            if (button.DrawnFrame != frame - 1)
            {
                button.VisibleSince = double.NaN;
                newlyShown.Add(button);
            }
            button.DrawnFrame = frame;
        }
    }

    private struct HitVisitor(Vector2 point) : IUiVisitor
    {
        public Graphic? Hit { get; private set; }

        public void Visit(SceneObject target, RectTransform rect, in UiGroupState state)
        {
            if (!state.BlocksRaycasts) return;
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && rect.ScreenRect.Contains(point)) Hit = graphic;
            }
        }
    }
}
