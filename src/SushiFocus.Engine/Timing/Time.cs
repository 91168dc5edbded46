using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Timing;

/// <summary>Frame timing of the running host, read by per-frame code.</summary>
public static class Time
{
    /// <summary>Seconds of the current frame step.</summary>
    public static float DeltaTime => GameHost.Current.Clock.DeltaSeconds;

    /// <summary>Seconds of engine time since the host started.</summary>
    public static double TimeSinceStart => GameHost.Current.Clock.Seconds;

    /// <summary>Frames begun since the host started.</summary>
    public static long FrameCount => GameHost.Current.FrameCount;
}
