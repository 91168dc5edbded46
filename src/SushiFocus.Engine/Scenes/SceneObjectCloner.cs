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

    internal static SceneObject Clone(SceneObject source, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var world = source.World;
        world.BeginBatch();
        try
        {
            var root = CopyTree(source, parent, map);
            foreach (var (from, to) in map)
            {
                if (to is Component c) Remap(c, map);
            }
            foreach (var (from, to) in map)
            {
                if (to is Component c) c.OnCloned((Component)from);
            }
            Enter(root);
            return root;
        }
        finally
        {
            world.EndBatch();
        }
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, o =>
        {
            var t = (Transform)source.Transform.CloneShallow();
            t.SceneObject = o;
            t.ResetHierarchyAfterClone();
            return t;
        }, parent, template: parent is null ? false : parent.SceneObject.IsTemplate, enterWorld: false);
        copy.SetActiveSelfSilently(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c is Transform) continue;
            var cc = c.CloneShallow();
            if (cc is Behaviour b) b.ResetLifecycleForClone();
            copy.Attach(cc);
            map[c] = cc;
        }
        foreach (var child in source.Transform.Children) CopyTree(child.SceneObject, copy.Transform, map);
        return copy;
    }

    private static void Enter(SceneObject o)
    {
        if (o.IsTemplate) return;
        foreach (var c in o.Components) o.World.Enter(c);
        foreach (var child in o.Transform.Children.ToArray()) Enter(child.SceneObject);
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
        if (value is SceneObject or Component) return map.TryGetValue(value, out var m) ? m : value;
        if (value is Array array && IsReferenceElement(array.GetType().GetElementType()))
        {
            Array? copy = null;
            for (var i = 0; i < array.Length; i++)
            {
                var e = array.GetValue(i);
                if (e is not null && map.TryGetValue(e, out var m))
                {
                    copy ??= (Array)array.Clone();
                    copy.SetValue(m, i);
                }
            }
            return copy ?? array;
        }
        if (value is IList list && value.GetType().IsGenericType && IsReferenceElement(value.GetType().GetGenericArguments()[0]))
        {
            if (!list.Cast<object?>().Any(e => e is not null && map.ContainsKey(e))) return value;
            var copy = (IList)Activator.CreateInstance(value.GetType())!;
            foreach (var e in list) copy.Add(e is not null && map.TryGetValue(e, out var m) ? m : e);
            return copy;
        }
        return value;
    }

    private static bool IsReferenceElement(Type? t) =>
        t is not null && (typeof(Component).IsAssignableFrom(t) || t == typeof(SceneObject));

    private static FieldInfo[] Fields(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
            {
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }
            cached = fields.ToArray();
            FieldCache[type] = cached;
            return cached;
        }
    }
}
