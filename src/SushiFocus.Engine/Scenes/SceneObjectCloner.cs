/*
 * Builds a copy in passes that share one map from each source object and component to its
 * duplicate. CopyTree duplicates the tree and fills the map, Remap redirects fields by it,
 * OnCloned runs on the copied components, and Enter hands them to the world. Remapping needs the
 * finished map, since a field may point to a part of the tree that is copied later. A world batch
 * spans the passes, so awakes see a fully wired copy.
 */
using System.Collections;
using System.Reflection;

namespace SushiFocus.Engine.Scenes;

/// <summary>
/// Copies a template tree: every object and component is duplicated, and references that point into
/// the source tree (fields, arrays and lists of objects or components) are redirected to the copy.
/// </summary>
internal static class SceneObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    // Play instantiates every stage; one map is reused (cleared, its capacity kept), and a clone started
    // from inside another takes a fresh one.
    [ThreadStatic]
    private static Dictionary<object, object>? spareMap;

    internal static SceneObject Clone(SceneObject source, Transform? parent)
    {
        var map = spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        spareMap = null;
        var world = source.World;
        world.BeginBatch();
        try
        {
            var root = CopyTree(source, parent, map);
            foreach (var (from, to) in map)
            {
                if (to is Component c) Remap(c, map);
            }
            // A second loop, so that OnCloned can follow a reference to another copied component
            // and find that one already remapped.
            foreach (var (from, to) in map)
            {
                if (to is Component c) c.OnCloned((Component)from);
            }
            Enter(root);
            return root;
        }
        finally
        {
            // Clearing also keeps the thread's static field from holding on to the objects of the
            // last clone.
            map.Clear();
            spareMap = map;
            world.EndBatch();
        }
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        // With no parent the copy joins a scene, even when the source is a template; otherwise it
        // is a template exactly when its parent is. It stays out of the world here because its
        // other components are not attached yet.
        var copy = new SceneObject(source.Name, o =>
        {
            var t = (Transform)source.Transform.CloneShallow();
            t.SceneObject = o;
            t.ResetHierarchyAfterClone();
            return t;
        }, parent, template: parent is null ? false : parent.SceneObject.IsTemplate, enterWorld: false);
        // Set before the children are copied, because each child's constructor reads its parent's
        // active state: under an inactive copy they start inactive in the hierarchy, with no
        // activation calls.
        copy.SetActiveSelfSilently(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // The constructor has already attached the copied transform.
            if (c is Transform) continue;
            var cc = c.CloneShallow();
            if (cc is Behaviour b) b.ResetLifecycleForClone();
            copy.Attach(cc);
            map[c] = cc;
        }
        for (var i = 0; i < source.Transform.ChildCount; i++) CopyTree(source.Transform.GetChild(i).SceneObject, copy.Transform, map);
        return copy;
    }

    private static void Enter(SceneObject o)
    {
        if (o.IsTemplate) return;
        // Awakes wait for the end of the batch, so entering changes neither list.
        for (var i = 0; i < o.Components.Count; i++) o.World.Enter(o.Components[i]);
        for (var i = 0; i < o.Transform.ChildCount; i++) Enter(o.Transform.GetChild(i).SceneObject);
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var field in Fields(c.GetType()))
        {
            var value = field.GetValue(c);
            if (value is null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(c, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        // A reference to something outside the copied tree has no map entry and is kept, so the
        // copy and the source both point to it.
        if (value is SceneObject or Component) return map.TryGetValue(value, out var m) ? m : value;
        if (value is Array array && IsReferenceElement(array.GetType().GetElementType()))
        {
            Array? copy = null;
            for (var i = 0; i < array.Length; i++)
            {
                var e = array.GetValue(i);
                if (e is not null && map.TryGetValue(e, out var m))
                {
                    // The array is cloned at the first hit only. With a inside the tree and x
                    // outside, [a, x, null] becomes [copy of a, x, null]; without a hit the
                    // source's array is returned.
                    copy ??= (Array)array.Clone();
                    copy.SetValue(m, i);
                }
            }
            return copy ?? array;
        }
        if (value is IList list && value.GetType().IsGenericType && IsReferenceElement(value.GetType().GetGenericArguments()[0]))
        {
            if (!AnyMapped(list, map)) return value;
            var copy = (IList)Activator.CreateInstance(value.GetType())!;
            foreach (var e in list) copy.Add(e is not null && map.TryGetValue(e, out var m) ? m : e);
            return copy;
        }
        return value;
    }

    private static bool AnyMapped(IList list, Dictionary<object, object> map)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } e && map.ContainsKey(e)) return true;
        }
        return false;
    }

    /// <summary>
    /// Judges the declared element type, so a list or array declared with an interface element type
    /// is not searched.
    /// </summary>
    private static bool IsReferenceElement(Type? t) =>
        t is not null && (typeof(Component).IsAssignableFrom(t) || t == typeof(SceneObject));

    private static FieldInfo[] Fields(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Walks up the base types because reflection does not return a base class's private
            // fields. It stops before Component, whose own fields are set by CloneShallow and
            // Attach and must not be remapped.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
            {
                // A value-type field never holds a reference into the tree, and reading one would box it.
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!f.FieldType.IsValueType) fields.Add(f);
                }
            }
            cached = fields.ToArray();
            FieldCache[type] = cached;
            return cached;
        }
    }
}
