using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>
/// Walks the root canvases in the order given, each hierarchy depth first in child order, skipping
/// inactive objects and applying canvas groups on the way down. Nested canvases are walked as part of
/// their parent canvas. Indexing instead of enumerators keeps the walk free of allocations.
/// </summary>
internal static class UiWalker
{
    internal static void Walk<T>(List<Canvas> canvases, ref T visitor) where T : struct, IUiVisitor
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || HasCanvasAbove(canvas.Transform)) continue;
            Visit(canvas.Transform, UiGroupState.Open, ref visitor);
        }
    }

    /// <summary>The groups of the object and its ancestors, as seen by the object.</summary>
    internal static UiGroupState StateAt(Transform transform)
    {
        var state = UiGroupState.Open;
        for (var t = transform; t is not null; t = t.Parent) state = ApplyGroups(t.SceneObject, state);
        return state;
    }

    private static void Visit<T>(Transform transform, UiGroupState state, ref T visitor) where T : struct, IUiVisitor
    {
        var target = transform.SceneObject;
        if (!target.ActiveInHierarchy || target.IsDestroyed) return;
        state = ApplyGroups(target, state);
        if (transform is RectTransform rect) visitor.Visit(target, rect, state);
        for (var i = 0; i < transform.ChildCount; i++) Visit(transform.GetChild(i), state, ref visitor);
    }

    private static UiGroupState ApplyGroups(SceneObject target, UiGroupState state)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group) state = state.Apply(group);
        }
        return state;
    }

    private static bool HasCanvasAbove(Transform transform)
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is not null) return true;
        }
        return false;
    }
}
