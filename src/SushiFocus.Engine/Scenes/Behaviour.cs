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
        Guard(Awake);
    }

    internal void RunStart()
    {
        Started = true;
        Guard(Start);
    }

    internal void RunUpdate() => Guard(Update);

    internal void RunQuit() => Guard(OnApplicationQuit);

    internal void RunDestroy()
    {
        if (enableCalled)
        {
            enableCalled = false;
            Guard(OnDisable);
        }
        if (Awoken) Guard(OnDestroy);
    }

    /// <summary>Fires OnEnable or OnDisable when the effective active state flips.</summary>
    internal void SyncEnableState()
    {
        var shouldBe = Awoken && IsActiveAndEnabled;
        if (shouldBe == enableCalled) return;
        enableCalled = shouldBe;
        Guard(shouldBe ? OnEnable : OnDisable);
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

    private void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Platform.Log.Error($"{GetType().Name} on '{SceneObject.Name}': {e}");
        }
    }
}
