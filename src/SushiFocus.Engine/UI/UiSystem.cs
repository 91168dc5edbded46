using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>
/// Keeps the canvases of a host in painting order, routes the pointer to the topmost element under it
/// and emits the UI draw commands. Neither pass allocates in steady state.
/// </summary>
internal sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private Vector2 pressPosition;

    /// <summary>The button that received the current press, until the pointer goes up.</summary>
    internal Button? Pressed { get; private set; }

    /// <summary>The button under the pointer at this frame's dispatch.</summary>
    internal Button? Hovered { get; private set; }

    /// <summary>Whether a raycast target was under the pointer at this frame's dispatch.</summary>
    internal bool PointerOverUi { get; private set; }

    internal void Register(Canvas canvas) => canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void DispatchPointer(GameHost host)
    {
        var input = host.Input;
        var position = input.PointerPosition;
        var hit = HitTest(position);
        PointerOverUi = hit is not null;
        Hovered = hit is null ? null : ButtonAbove(hit.Transform);
        if (Pressed is { IsDestroyed: true }) Pressed = null;
        if (input.PointerDown)
        {
            Pressed = Hovered;
            pressPosition = position;
            Pressed?.RaiseDown(new PointerEventData(position, position, Pressed.SceneObject));
        }
        if (input.PointerUp && Pressed is { } released)
        {
            Pressed = null;
            released.RaiseUp(new PointerEventData(position, pressPosition, released.SceneObject));
            if (ReferenceEquals(Hovered, released) && !released.IsDestroyed && released.IsInteractableInHierarchy) released.RaiseClick();
        }
    }

    internal void CollectDraw(GameHost host, FrameDrawData frame)
    {
        SortCanvases();
        var visitor = new DrawVisitor(frame.Ui);
        UiWalker.Walk(canvases, ref visitor);
    }

    /// <summary>The topmost raycast-target graphic containing the point, or null.</summary>
    internal Graphic? HitTest(Vector2 screenPoint)
    {
        SortCanvases();
        var visitor = new HitVisitor(screenPoint);
        UiWalker.Walk(canvases, ref visitor);
        return visitor.Hit;
    }

    private static Button? ButtonAbove(Transform from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Button>() is { Enabled: true } button) return button;
        }
        return null;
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

    private readonly struct DrawVisitor(List<UiDrawCommand> output) : IUiVisitor
    {
        public void Visit(SceneObject target, RectTransform rect, in UiGroupState state)
        {
            if (state.Alpha <= 0f) return;
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IUiDrawable drawable && components[i].IsActiveAndEnabled) drawable.Draw(output, rect, state.Alpha);
            }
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
