using System.Numerics;
using R3;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;
using SushiFocus.Engine.Tweening;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Hosting;

/// <summary>
/// Runs the game loop on one backend. One frame: input, clock, scene loads, UI pointer events,
/// starts and updates, timers and streams and tweens and continuations, physics, destroys, drawing.
/// Only one host runs at a time; it is <see cref="Current"/> for the static facades.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static GameHost? current;
    private readonly Dictionary<Type, object> services = new();
    private bool quitRequested;

    public GameHost(IBackend backend, HostOptions? options = null, bool manualClock = true)
    {
        if (current is not null) throw new InvalidOperationException("Another game host is still running; dispose it first.");
        current = this;
        Backend = backend;
        Options = options ?? new HostOptions();
        Clock = new EngineClock { WallTimeFollowsSystem = !manualClock, StartUtc = Options.ManualStartUtc };
        Timers = new TimerQueue(Clock);
        World = new World();
        SceneDirectory = new SceneDirectory(World);
        Renderers = new RenderRegistry();
        Tweens = new TweenRunner();
        Physics = new PhysicsWorld();
        Ui = new UiSystem();
        SyncContext = new MainThreadSynchronizationContext();
        EngineFrameProvider.Instance.Clear();
        ObservableSystem.DefaultFrameProvider = EngineFrameProvider.Instance;
        ObservableSystem.DefaultTimeProvider = EngineTimeProvider.Instance;
        ObservableSystem.RegisterUnhandledExceptionHandler(e => Platform.Log.Error($"Unhandled error in an event stream: {e}"));
        if (Options.Seed is int seed) EngineRandom.InitState(seed);
    }

    public static GameHost Current => current ?? throw new InvalidOperationException("No game host is running.");

    public static GameHost? CurrentOrNull => current;

    public IBackend Backend { get; }

    public HostOptions Options { get; }

    public EngineClock Clock { get; }

    public InputState Input { get; } = new();

    public long FrameCount { get; private set; }

    /// <summary>When the last frame was presented, in seconds on the backend's monotonic timeline (input times use the same one).</summary>
    public double LastPresentedSeconds { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    public int ScreenWidth => Backend.ScreenWidth;

    public int ScreenHeight => Backend.ScreenHeight;

    public Vector2 ScreenSize => new(Backend.ScreenWidth, Backend.ScreenHeight);

    public IAudioBackend Audio => Backend.Audio;

    public PhysicsWorld Physics { get; }

    /// <summary>What the last frame drew; tests read it to check what is on screen.</summary>
    public FrameDrawData LastFrame { get; } = new();

    /// <summary>True once quitting has begun; the quit calls have run when <see cref="HasQuit"/> is set.</summary>
    public bool IsQuitting { get; private set; }

    public bool HasQuit { get; private set; }

    public MainThreadSynchronizationContext SyncContext { get; }

    internal SkyMaterial? Sky { get; set; }

    internal TimerQueue Timers { get; }

    internal World World { get; }

    internal SceneDirectory SceneDirectory { get; }

    internal RenderRegistry Renderers { get; }

    internal TweenRunner Tweens { get; }

    internal UiSystem Ui { get; }

    /// <summary>A per-host service, created on first use and disposed with the host.</summary>
    public T GetService<T>(Func<GameHost, T> create) where T : class
    {
        lock (services)
        {
            if (services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        }
        var made = create(this);
        lock (services)
        {
            if (services.TryGetValue(typeof(T), out var raced)) return (T)raced;
            services[typeof(T)] = made;
        }
        return made;
    }

    /// <summary>Builds the scene registered with the build index at once (the first scene of the game).</summary>
    public Scene LoadFirstScene(int buildIndex = 0)
    {
        var outer = EnterMainThread();
        try
        {
            return SceneDirectory.LoadNow(buildIndex);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    // Engine code runs with the main-thread context installed, so awaits started there resume in a
    // later frame; outside the host's calls the thread keeps whatever context its owner gave it.
    private SynchronizationContext? EnterMainThread()
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        return outer;
    }

    /// <summary>Asks the loop to quit at the end of the current frame.</summary>
    public void Quit() => quitRequested = true;

    public void RunFrame()
    {
        if (HasQuit) return;
        var outer = EnterMainThread();
        try
        {
            StepFrame();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    private void StepFrame()
    {
        // The frame waits for its time first, so what arrived while it waited is in this frame, not the next.
        var ticks = Backend.NextFrameTicks(TargetFrameRate);
        Input.BeginFrame();
        Backend.PollInput(Input);
        Input.FoldPending();
        Clock.Advance(ticks);
        FrameCount++;
        SceneDirectory.ProcessRequests();
        Ui.DispatchPointer(this);
        World.RunStartsAndUpdates();
        Timers.RunDue();
        EngineFrameProvider.Instance.Run(FrameCount);
        Tweens.Update(Clock.DeltaSeconds);
        SyncContext.Drain();
        Audio.Update(Clock.DeltaSeconds);
        Physics.Simulate(Clock.DeltaSeconds);
        World.ProcessDestroyed();
        LastFrame.Reset();
        RenderCollector.Collect(this, LastFrame);
        Ui.CollectDraw(this, LastFrame);
        Drawing?.Invoke(LastFrame);
        Backend.Draw(LastFrame);
        LastPresentedSeconds = Backend.LastPresentedSeconds;
        if (quitRequested || Backend.CloseRequested) RunQuit();
    }

    /// <summary>Hook for overlays (debug console, ad placeholders) to add to the frame before it is painted.</summary>
    public event Action<FrameDrawData>? Drawing;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !HasQuit; i++) RunFrame();
    }

    /// <summary>Runs frames until at least the given engine time has passed.</summary>
    public void RunSeconds(double seconds)
    {
        var until = Clock.Ticks + EngineClock.FromSeconds(seconds);
        while (Clock.Ticks < until && !HasQuit) RunFrame();
    }

    /// <summary>Runs frames until the condition holds or the frame budget is spent; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames && !HasQuit; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    /// <summary>The loop of a real run: frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (!HasQuit) RunFrame();
    }

    private void RunQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        World.Quit();
        HasQuit = true;
    }

    public void Dispose()
    {
        if (!HasQuit)
        {
            var outer = EnterMainThread();
            try { RunQuit(); }
            finally { SynchronizationContext.SetSynchronizationContext(outer); }
        }
        Tweens.Clear();
        Physics.Dispose();
        lock (services)
        {
            foreach (var s in services.Values.OfType<IDisposable>()) s.Dispose();
            services.Clear();
        }
        Backend.Dispose();
        EngineFrameProvider.Instance.Clear();
        SceneManager.ClearHandlers();
        current = null;
    }
}
