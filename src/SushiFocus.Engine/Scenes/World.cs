/*
 * Drives behaviours from registration to teardown and tracks which scenes are loaded and which one
 * receives new objects. Enter registers a component and awakens an active behaviour at once, or
 * queues it until the outermost EndBatch. RunStartsAndUpdates works on a snapshot of the
 * behaviours, while MarkForDestroy only queues objects for ProcessDestroyed. DestroyNow tears an
 * object down immediately but leaves its components in the shared lists, flagged as destroyed,
 * until ProcessDestroyed compacts them, so code that walks those lists has to check the flags.
 */
namespace SushiFocus.Engine.Scenes;

/// <summary>
/// Every live component of a host in creation order, with the lifecycle calls of one frame:
/// deferred awakes while a scene is being built, first-frame starts, updates and end-of-frame destroys.
/// </summary>
internal sealed class World
{
    private readonly List<Component> components = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> frameBuffer = new();
    private readonly List<SceneObject> pendingDestroy = new();
    private readonly List<Behaviour> batchedAwakes = new();
    private readonly List<Scene> loadedScenes = new();
    /// <summary>
    /// Batches nest: with depth 2, the first EndBatch only lowers it to 1 and the second releases
    /// the queued awakes.
    /// </summary>
    private int batchDepth;
    /// <summary>
    /// Set by DestroyNow so that list removal waits for ProcessDestroyed instead of happening
    /// inside a loop over the same lists.
    /// </summary>
    private bool compactNeeded;

    internal World()
    {
        KeptScene = new Scene(-1, "DontDestroyOnLoad") { IsLoaded = true };
        loadedScenes.Add(KeptScene);
    }

    internal Scene KeptScene { get; }

    internal Scene? BuildingScene { get; set; }

    internal Scene? ActiveScene { get; set; }

    internal IReadOnlyList<Scene> LoadedScenes => loadedScenes;

    internal bool IsBatching => batchDepth > 0;

    internal List<Component> Components => components;

    internal Scene SceneForNewObjects()
    {
        // A scene under construction takes precedence over the active one; with neither, an
        // "Untitled" scene is created and becomes active.
        if (BuildingScene is not null) return BuildingScene;
        if (ActiveScene is null)
        {
            ActiveScene = new Scene(0, "Untitled") { IsLoaded = true };
            loadedScenes.Add(ActiveScene);
        }
        return ActiveScene;
    }

    internal void AddLoadedScene(Scene scene)
    {
        scene.IsLoaded = true;
        loadedScenes.Add(scene);
        ActiveScene ??= scene;
    }

    internal void RemoveLoadedScene(Scene scene)
    {
        scene.IsLoaded = false;
        loadedScenes.Remove(scene);
        // No other loaded scene is promoted; the next AddLoadedScene or SceneForNewObjects call
        // fills the gap.
        if (ReferenceEquals(ActiveScene, scene)) ActiveScene = null;
    }

    /// <summary>Awakes are held back until the batch ends, so a builder can wire references first.</summary>
    internal void BeginBatch() => batchDepth++;

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Copied and cleared first, because an awake may open a batch of its own and queue more
        // behaviours.
        var awakes = batchedAwakes.ToArray();
        batchedAwakes.Clear();
        foreach (var b in awakes)
        {
            // An earlier awake in this loop may have destroyed or deactivated this object.
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) continue;
            b.RunAwake();
            b.SyncEnableState();
        }
    }

    internal void Enter(Component component)
    {
        component.InWorld = true;
        components.Add(component);
        component.OnEnterWorld();
        if (component is not Behaviour b) return;
        behaviours.Add(b);
        // A behaviour on an inactive object is registered but not awakened here; the frame loop
        // passes over it while Awoken is false.
        if (!component.SceneObject.ActiveInHierarchy) return;
        if (IsBatching)
        {
            batchedAwakes.Add(b);
            return;
        }
        b.RunAwake();
        b.SyncEnableState();
    }

    internal void MarkForDestroy(SceneObject target)
    {
        if (!pendingDestroy.Contains(target)) pendingDestroy.Add(target);
    }

    internal bool IsPendingDestroy(SceneObject o) => pendingDestroy.Contains(o);

    /// <summary>Start for behaviours on their first active frame, then Update for every active one.</summary>
    internal void RunStartsAndUpdates()
    {
        frameBuffer.Clear();
        // Behaviours that enter during this pass are missing from the snapshot and wait for the
        // next call.
        frameBuffer.AddRange(behaviours);
        foreach (var b in frameBuffer)
        {
            if (!b.Started && b.Awoken && b.IsActiveAndEnabled) b.RunStart();
        }
        // A second loop lets the starts of this pass finish before the first update; state is
        // checked again because a callback may have disabled a behaviour.
        foreach (var b in frameBuffer)
        {
            if (b.Started && b.IsActiveAndEnabled) b.RunUpdate();
        }
        frameBuffer.Clear();
    }

    /// <summary>Destroys what was marked this frame: OnDestroy, bound subscriptions disposed, removed from lookups.</summary>
    internal void ProcessDestroyed()
    {
        // OnDestroy may mark further objects, so batches are taken until none remain.
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
        if (compactNeeded)
        {
            components.RemoveAll(c => c.IsDestroyed);
            behaviours.RemoveAll(b => b.IsDestroyed);
            compactNeeded = false;
        }
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        // Children go first, while their parent is still intact.
        o.Transform.ForEachChildCopy(this, static (world, child) => world.DestroyNow(child));
        // Components are only ever added, so the ones present now are the first ones.
        var parts = o.Components;
        for (int i = 0, n = parts.Count; i < n; i++)
        {
            if (parts[i] is Behaviour b && b.InWorld) b.RunDestroy();
        }
        // Flags are set only after the OnDestroy calls above, so those callbacks see sibling
        // components not yet marked destroyed. Count is read afresh to include components added
        // meanwhile.
        for (var i = 0; i < parts.Count; i++)
        {
            var c = parts[i];
            c.IsDestroyed = true;
            c.DisposeBound();
            if (c.InWorld) c.OnLeaveWorld();
            c.InWorld = false;
        }
        o.Transform.DetachFromParentInternal();
        o.MarkDestroyed();
        compactNeeded = true;
    }

    /// <summary>OnApplicationQuit on every live behaviour, then everything is destroyed.</summary>
    internal void Quit()
    {
        foreach (var b in behaviours.ToArray())
        {
            if (!b.IsDestroyed && b.Awoken) b.RunQuit();
        }
        foreach (var c in components.ToArray())
        {
            // Starting from roots is enough, since DestroyNow recurses into children.
            if (c is Transform t && t.Parent is null && !c.IsDestroyed) DestroyNow(c.SceneObject);
        }
        ProcessDestroyed();
    }

    internal T? FindFirstActive<T>() where T : class
    {
        foreach (var c in components)
        {
            // Destroyed components can linger until compaction, hence the extra check. T may be an
            // interface.
            if (c is T t && c.IsActiveAndEnabled && !c.SceneObject.IsDestroyed) return t;
        }
        return null;
    }

    internal int CountActive<T>() where T : class
    {
        var n = 0;
        foreach (var c in components)
        {
            // Counts components, so one object carrying two matches adds 2.
            if (c is T && c.IsActiveAndEnabled && !c.SceneObject.IsDestroyed) n++;
        }
        return n;
    }

    /// <summary>Removes the objects of an unloaded scene.</summary>
    internal void DestroyScene(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) DestroyNow(root);
        ProcessDestroyed();
        // Removed last, so OnDestroy callbacks still find the scene among the loaded ones.
        RemoveLoadedScene(scene);
    }
}
