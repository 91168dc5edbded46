namespace SushiFocus.Engine.Scenes;

/// <summary>
/// A component with lifecycle calls: <see cref="Awake"/> once when it is created in an active object
/// (or at the object's first activation), <see cref="Start"/> on its first active frame before the
/// first <see cref="Update"/>, <see cref="Update"/> every frame while active and enabled,
/// <see cref="OnApplicationQuit"/> when the application quits and <see cref="OnDestroy"/> when destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    private bool enableCalled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Call(Hook.Awake);
    }

    internal void RunStart()
    {
        Started = true;
        Call(Hook.Start);
    }

    internal void RunUpdate() => Call(Hook.Update);

    internal void RunQuit() => Call(Hook.Quit);

    internal void RunDestroy()
    {
        if (enableCalled)
        {
            enableCalled = false;
            Call(Hook.Disable);
        }
        if (Awoken) Call(Hook.Destroy);
    }

    /// <summary>Fires OnEnable or OnDisable when the effective active state flips.</summary>
    internal void SyncEnableState()
    {
        var shouldBe = Awoken && IsActiveAndEnabled;
        if (shouldBe == enableCalled) return;
        enableCalled = shouldBe;
        Call(shouldBe ? Hook.Enable : Hook.Disable);
    }

    protected override void OnEnabledChanged()
    {
        if (InWorld) SyncEnableState();
    }

    internal override void ActivationChanged(bool nowActive)
    {
        if (nowActive && !Awoken && InWorld && !SceneObject.World.IsBatching) RunAwake();
        SyncEnableState();
    }

    internal void ResetLifecycleForClone()
    {
        Awoken = false;
        Started = false;
        enableCalled = false;
    }

    // A switch instead of delegates keeps the per-frame call free of allocations.
    private void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: Awake(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: Start(); break;
                case Hook.Update: Update(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Quit: OnApplicationQuit(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Platform.Log.Error($"{GetType().Name}.{hook} on '{SceneObject.Name}': {e}");
        }
    }

    private enum Hook
    {
        Awake,
        Enable,
        Start,
        Update,
        Disable,
        Quit,
        Destroy,
    }
}
