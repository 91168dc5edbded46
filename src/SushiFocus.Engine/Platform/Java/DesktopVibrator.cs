/*
 * Builds the Java classes through which callers vibrate the desktop device. The static factories
 * of the effect class turn their arguments into segments, kept as the state of a Java instance;
 * the vibrate overloads accept such an effect or make segments directly. Every overload ends in
 * Give, which places the segments on the host clock and appends them to the pulse history. Cancel
 * edits that same history afterwards.
 */
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Platform.Java;

/// <summary>The vibrator service and "android.os.VibrationEffect" of the desktop device; pulses become log entries.</summary>
internal sealed class DesktopVibrator
{
    private const string EffectClassName = "android.os.VibrationEffect";
    private const int MaxAmplitude = 255;

    private readonly GameHost host;
    private readonly List<VibrationPulse> pulses = new();
    private readonly JavaType effectType = new(EffectClassName);

    public DesktopVibrator(JavaRuntime runtime, GameHost host)
    {
        this.host = host;
        effectType
            .StaticField("DEFAULT_AMPLITUDE", () => VibrationPulse.DefaultAmplitude)
            .StaticMethod("createOneShot", [typeof(long), typeof(int)], args => OneShot((long)args[0]!, (int)args[1]!))
            .StaticMethod("createWaveform", [typeof(long[]), typeof(int)], args => Waveform((long[]?)args[0], null, (int)args[1]!))
            .StaticMethod("createWaveform", [typeof(long[]), typeof(int[]), typeof(int)], args => Waveform((long[]?)args[0], (int[]?)args[1], (int)args[2]!));
        runtime.Register(effectType);
        Instance = new JavaInstance(new JavaType("android.os.SystemVibrator")
            .Method("vibrate", [typeof(long)], (_, args) => Give([new Segment(0, (long)args[0]!, VibrationPulse.DefaultAmplitude)]))
            .Method("vibrate", [typeof(long[]), typeof(int)], (_, args) => Give(Segments((long[]?)args[0], null, (int)args[1]!)))
            .Method("vibrate", [typeof(JavaObject)], (_, args) => Give(EffectOf(args[0])))
            .Method("hasVibrator", [], (_, _) => true)
            .Method("hasAmplitudeControl", [], (_, _) => true)
            .Method("cancel", [], (_, _) => Cancel()));
    }

    public JavaInstance Instance { get; }

    public IReadOnlyList<VibrationPulse> Pulses => pulses;

    private JavaInstance OneShot(long milliseconds, int amplitude)
    {
        if (milliseconds <= 0) throw IllegalArgument($"timing must be positive, was {milliseconds}");
        CheckAmplitude(amplitude);
        // The segment array is the instance's state, which EffectOf reads back when the effect is
        // passed to vibrate.
        return new JavaInstance(effectType, new[] { new Segment(0, milliseconds, amplitude) });
    }

    private JavaInstance Waveform(long[]? timings, int[]? amplitudes, int repeat) =>
        new(effectType, Segments(timings, amplitudes, repeat));

    // Timings alternate off and on from an off period; a repeating pattern is recorded for its first pass.
    private static Segment[] Segments(long[]? timings, int[]? amplitudes, int repeat)
    {
        // Overload matching lets null through for an array parameter, so null has to be caught
        // here.
        if (timings is null) throw new JavaException("java.lang.NullPointerException", "timings is null");
        if (amplitudes is not null && amplitudes.Length != timings.Length) throw IllegalArgument("timings and amplitudes differ in length");
        // −1 means no repeat; other values must index timings, so an empty pattern accepts only
        // −1.
        if (repeat < -1 || repeat >= timings.Length) throw new JavaException("java.lang.ArrayIndexOutOfBoundsException", $"repeat index {repeat}");
        var segments = new List<Segment>();
        long offset = 0;
        for (var i = 0; i < timings.Length; i++)
        {
            if (timings[i] < 0) throw IllegalArgument($"timing {timings[i]} is negative");
            // Without amplitudes the odd indexes sound: {100, 200, 50, 300} gives 200 ms at offset
            // 100 and 300 ms at offset 350.
            var amplitude = amplitudes?[i] ?? (i % 2 == 1 ? VibrationPulse.DefaultAmplitude : 0);
            // Zero means silence in a waveform, yet CheckAmplitude rejects it, so it is let past.
            if (amplitude != 0) CheckAmplitude(amplitude);
            // Silent and zero-length steps add no segment but still move the offset for those
            // after them.
            if (amplitude != 0 && timings[i] > 0) segments.Add(new Segment(offset, timings[i], amplitude));
            offset += timings[i];
        }
        return segments.ToArray();
    }

    /// <summary>
    /// A null argument, a null handle and an object with some other state all end in the same
    /// IllegalArgumentException.
    /// </summary>
    private static Segment[] EffectOf(object? arg) =>
        (arg as JavaObject)?.Instance?.State as Segment[] ?? throw IllegalArgument("not a vibration effect");

    private object? Give(Segment[] segments)
    {
        // One clock reading serves the whole pattern, so its gaps stay exact: at 2.0 s, an offset
        // of 350 ms starts at 2.35 s.
        var now = host.Clock.Seconds;
        foreach (var s in segments) CappedHistory.Add(pulses, new VibrationPulse(s.Length, s.Amplitude, now + s.Offset / 1000.0), DesktopAndroid.PulseCapacity);
        return null;
    }

    // Pulses still running stop now; ones not begun are dropped.
    private object? Cancel()
    {
        var now = host.Clock.Seconds;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = pulses.Count - 1; i >= 0; i--)
        {
            var p = pulses[i];
            // Finished pulses stay untouched as history.
            if (p.EndSeconds <= now) continue;
            // At 5.0 s, a 500 ms pulse begun at 4.8 s is cut to 200 ms, and one starting at 5.0 s
            // or later is removed.
            if (p.StartSeconds >= now) pulses.RemoveAt(i);
            else pulses[i] = p with { DurationMs = (long)Math.Round((now - p.StartSeconds) * 1000) };
        }
        return null;
    }

    private static void CheckAmplitude(int amplitude)
    {
        if (amplitude != VibrationPulse.DefaultAmplitude && amplitude is < 1 or > MaxAmplitude)
            throw IllegalArgument($"amplitude must be between 1 and {MaxAmplitude} or DEFAULT_AMPLITUDE, was {amplitude}");
    }

    private static JavaException IllegalArgument(string detail) => new("java.lang.IllegalArgumentException", detail);

    /// <summary>
    /// Offset and Length are in milliseconds, Offset counting from the start of the pattern.
    /// </summary>
    private readonly record struct Segment(long Offset, long Length, int Amplitude);
}
