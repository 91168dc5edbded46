namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Picks an event's time from when it was read and the X server's millisecond stamp. A local server
/// stamps with the same monotonic clock, truncated to the millisecond, so the event happened in
/// [stamp, stamp + 1 ms) and no later than it was read: a read inside that millisecond is the closer
/// figure, a late read (the reader was held up) falls back to the middle of the stamp's millisecond.
/// A stamp that does not fit the read time (another machine's clock) is ignored.
/// </summary>
internal static class ServerTimeStamp
{
    // Reads later than this after the stamp are taken as a clock that is not ours.
    public const double MaxDelaySeconds = 0.25;

    public static double Refine(double readSeconds, ulong serverMilliseconds)
    {
        var readMilliseconds = (ulong)Math.Floor(readSeconds * 1000);
        // The server's stamp is 32 bits of milliseconds and wraps every 49.7 days.
        var behind = (uint)(readMilliseconds - serverMilliseconds);
        if (behind > MaxDelaySeconds * 1000) return readSeconds;
        var stamp = (readMilliseconds - behind) / 1000.0;
        return readSeconds < stamp + 0.001 ? readSeconds : stamp + 0.0005;
    }
}
