namespace SushiFocus.Engine.Scenes;

/// <summary>
/// A part attached to one scene object. Once its object is destroyed the component counts as gone:
/// <see cref="IsDestroyed"/> is true and every subscription bound to it has been disposed.
/// </summary>
public abstract class Component
{
    private List<IDisposable>? bound;
    private CancellationTokenSource? destroyed;
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component is skipped by per-frame calls, drawing, hit tests and lookups.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Enabled, not destroyed, and its object active in the hierarchy of a loaded scene.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && !SceneObject.IsTemplate;

    internal bool InWorld { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Disposes the subscription when this component's object is destroyed.</summary>
    public void Bind(IDisposable subscription)
    {
        if (IsDestroyed)
        {
            subscription.Dispose();
            return;
        }
        (bound ??= new List<IDisposable>()).Add(subscription);
    }

    /// <summary>
    /// Cancelled when this component's object is destroyed. A one-shot timer given this token ends with its
    /// owner like a bound one, but leaves nothing behind once it has fired, so a long-lived owner does not pile up spent timers.
    /// </summary>
    public CancellationToken DestroyCancellationToken =>
        IsDestroyed ? new CancellationToken(canceled: true) : (destroyed ??= new CancellationTokenSource()).Token;

    /// <summary>Called when the component joins the live world (its object is in a loaded scene).</summary>
    protected internal virtual void OnEnterWorld() { }

    /// <summary>Called when the component leaves the live world for good (its object was destroyed).</summary>
    protected internal virtual void OnLeaveWorld() { }

    /// <summary>Called on a fresh copy made by instantiate, before it enters the world; reset per-instance state here.</summary>
    protected internal virtual void OnCloned(Component source) { }

    protected virtual void OnEnabledChanged() { }

    internal void DisposeBound()
    {
        CancelDestroyToken();
        if (bound is null) return;
        var list = bound;
        bound = null;
        foreach (var d in list)
        {
            try { d.Dispose(); }
            catch (Exception e) { Platform.Log.Exception(e); }
        }
    }

    private void CancelDestroyToken()
    {
        if (destroyed is null) return;
        try { destroyed.Cancel(); }
        catch (AggregateException e) { Platform.Log.Exception(e); }
        destroyed.Dispose();
        destroyed = null;
    }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.bound = null;
        copy.destroyed = null;
        copy.IsDestroyed = false;
        copy.InWorld = false;
        return copy;
    }

    internal virtual void ActivationChanged(bool nowActive) { }
}
