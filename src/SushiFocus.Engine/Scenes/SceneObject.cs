using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Scenes;

/// <summary>
/// A named node of a scene with a transform and components. A template object lives outside every
/// scene: it is never updated, drawn or found, and serves only as the source of copies.
/// After destruction the object counts as no object: lookups skip it and <see cref="IsAlive"/> is false.
/// </summary>
public sealed class SceneObject
{
    private static int nextInstanceId;
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an active object in the scene being built (or the active scene), under the parent if given.</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(name, o => new Transform(), parent, template: false)
    {
    }

    internal SceneObject(string name, Func<SceneObject, Transform> makeTransform, Transform? parent, bool template, bool enterWorld = true)
    {
        World = GameHost.Current.World;
        Name = name;
        InstanceId = Interlocked.Increment(ref nextInstanceId);
        Transform = makeTransform(this);
        Attach(Transform);
        if (parent is not null)
        {
            Scene = parent.SceneObject.Scene;
            Transform.SetParentInternal(parent);
        }
        else if (!template)
        {
            Scene = World.SceneForNewObjects();
            Scene.AddRoot(this);
        }
        ActiveInHierarchy = activeSelf && (parent?.SceneObject.ActiveInHierarchy ?? true);
        if (!IsTemplate && enterWorld) World.Enter(Transform);
    }

    /// <summary>Creates an object outside every scene, to be copied with <see cref="Instantiate"/>.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, o => new Transform(), null, template: true);

    internal World World { get; }

    public string Name { get; set; }

    public int InstanceId { get; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsTemplate => Scene is null;

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the object exists and has not been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        if (!IsTemplate) World.Enter(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>This object's component of type T, else the first one found depth first in its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Marks the object and its children for destruction at the end of the frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.World.MarkForDestroy(target);
    }

    /// <summary>Moves a root object into the scene that is kept when other scenes are replaced.</summary>
    public static void DontDestroyOnLoad(SceneObject target)
    {
        if (target.IsTemplate) return;
        var root = target;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.SceneObject;
        root.MoveToScene(root.World.KeptScene);
    }

    /// <summary>Copies the template (and its children) under the parent; references inside the copied tree are remapped to the copy.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        SceneObjectCloner.Clone(template, parent);

    /// <summary>The first active and enabled component of type T in the loaded scenes, in creation order.</summary>
    public static T? FindFirstActive<T>() where T : class => GameHost.Current.World.FindFirstActive<T>();

    /// <summary>The number of active and enabled components of type T in the loaded scenes.</summary>
    public static int CountActive<T>() where T : class => GameHost.Current.World.CountActive<T>();

    public override string ToString() => $"{Name} #{InstanceId}";

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Scene?.RemoveRoot(this);
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            if (!IsTemplate) Scene!.AddRoot(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
            if (!ReferenceEquals(parent.SceneObject.Scene, Scene)) SetSceneRecursive(parent.SceneObject.Scene);
        }
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // Components are only ever added, so the ones present now are the first ones.
        for (int i = 0, n = components.Count; i < n; i++) components[i].ActivationChanged(now);
        Transform.ForEachChildCopy(0, static (_, child) => child.RefreshActive());
    }

    internal void SetActiveSelfSilently(bool value)
    {
        activeSelf = value;
        ActiveInHierarchy = activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
    }

    private void MoveToScene(Scene scene)
    {
        Scene?.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.SetSceneRecursive(scene);
    }
}
