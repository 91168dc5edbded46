/*
 * Checks that R3 timers, Task.Delay on the engine's time provider, per-frame updates and the wall
 * clock all follow the host's frames and not real time. A frame lasts 1/30 s, so an expected frame
 * is the number of seconds times 30.
 */
using R3;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Engine.Tests.Timing;

public sealed class TimerTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// 0.15 s is 4.5 frames, so the timer fires on frame 5, the first one past its time. 0.1 s is 3
    /// frames, and rounding must not push it to 4.
    /// </summary>
    [Theory]
    [InlineData(0.5, 15)]
    [InlineData(0.15, 5)]
    [InlineData(0.1, 3)]
    [InlineData(10.0, 300)]
    public void One_shot_timer_fires_on_the_frame_of_its_boundary(double seconds, int frame)
    {
        var firedAt = -1L;
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ => firedAt = fx.Host.FrameCount);
        // Stops one frame short, to catch a timer that fires early.
        fx.Host.RunFrames(frame - 1);
        Assert.Equal(-1, firedAt);
        fx.Host.RunFrames(3);
        Assert.Equal(frame, firedAt);
    }

    [Fact]
    public void Timer_bound_to_a_destroyed_owner_never_fires()
    {
        var owner = new SceneObject("owner").AddComponent<Tests.Scenes.LifecycleProbe>();
        var fired = 0;
        Observable.Timer(TimeSpan.FromSeconds(0.5)).Subscribe(_ => fired++).AddTo(owner);
        fx.Host.RunFrames(5);
        // Destroyed on frame 5, well before the timer is due on frame 15.
        SceneObject.Destroy(owner.SceneObject);
        fx.Host.RunFrames(60);
        Assert.Equal(0, fired);
    }

    [Fact]
    public async Task Task_delay_on_engine_time_resumes_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedThread = -1;
        var resumedFrame = -1L;
        Task? pause = null;
        async Task Pause()
        {
            await Task.Delay(TimeSpan.FromSeconds(1), EngineTimeProvider.Instance);
            resumedThread = Environment.CurrentManagedThreadId;
            resumedFrame = fx.Host.FrameCount;
        }
        // Started from engine code, as game code always is.
        using (Observable.EveryUpdate().Take(1).Subscribe(_ => pause = Pause())) fx.Host.RunFrame();
        // The delay began on frame 1 and is due 30 frames later, on 31. These 29 frames only reach
        // frame 30.
        fx.Host.RunFrames(29);
        Assert.Equal(-1, resumedFrame);
        fx.Host.RunFrames(2);
        Assert.Equal(mainThread, resumedThread);
        Assert.Equal(31, resumedFrame);
        // Rethrows anything that failed inside Pause.
        await pause!;
    }

    [Fact]
    public void Every_update_ticks_once_per_frame()
    {
        var n = 0;
        using var sub = Observable.EveryUpdate().Subscribe(_ => n++);
        fx.Host.RunFrames(4);
        Assert.Equal(4, n);
    }

    [Fact]
    public void Wall_clock_follows_engine_time_and_can_skip_days()
    {
        var start = fx.Host.Clock.UtcNow;
        fx.Host.RunFrames(30);
        Assert.Equal(TimeSpan.FromSeconds(1), fx.Host.Clock.UtcNow - start);
        fx.Host.Clock.SkipWallTime(TimeSpan.FromDays(1));
        Assert.Equal(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1), fx.Host.Clock.UtcNow - start);
    }
}
