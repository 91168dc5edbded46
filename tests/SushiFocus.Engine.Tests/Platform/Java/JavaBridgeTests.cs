/*
 * Tests the Java bridge, which answers Android class, field and method calls inside the process
 * from a simulated device. Each test creates a HeadlessFixture first and then works through
 * JavaClass and JavaObject handles, while JavaRuntime.Current holds the state behind them: open
 * handles, the call journal and the device with its recorded pulses. Failures surface as a
 * JavaException carrying the name of the Java error. Pulse times come from the host's clock, so
 * they change only when a test runs frames.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Platform.Java;

namespace SushiFocus.Engine.Tests.Platform.Java;

public sealed class JavaBridgeTests
{
    /// <summary>
    /// A missing setting gives 34 without a warning. Blanks around a number are accepted, but text,
    /// zero and fractions fall back to 34 and warn.
    /// </summary>
    [Theory]
    [InlineData(null, 34, false)]
    [InlineData("25", 25, false)]
    [InlineData(" 26 ", 26, false)]
    [InlineData("twenty", 34, true)]
    [InlineData("0", 34, true)]
    [InlineData("2.5", 34, true)]
    public void Api_level_comes_from_the_setting_and_falls_back_with_a_warning(string? setting, int expected, bool warned)
    {
        var log = new MemoryLogSink();
        // Attached before the fixture, so a warning given while the host reads its settings is not
        // missed.
        Log.AddSink(log);
        try
        {
            using var fx = new HeadlessFixture(settings: HeadlessFixture.Settings(("Vibration:SdkInt", setting)));
            using var version = new JavaClass("android.os.Build$VERSION");
            Assert.Equal(expected, version.GetStatic<int>("SDK_INT"));
            Assert.Equal(warned, log.Contains(LogLevel.Warning, "Vibration:SdkInt"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Api_level_is_read_afresh_on_every_access()
    {
        using var fx = new HeadlessFixture();
        using var version = new JavaClass("android.os.Build$VERSION");
        // The level changes after the class was opened, so a value remembered from opening time
        // would fail here.
        JavaRuntime.Current.Device.SdkInt = 21;
        Assert.Equal(21, version.GetStatic<int>("SDK_INT"));
    }

    /// <summary>
    /// The C# argument types select the Java signature: 25 is an int where createOneShot takes a
    /// long, so no method matches, and SDK_INT is not widened when read as long. The waveform cases
    /// fail because two timings come with one amplitude, and because repeat index 2 lies past the
    /// end of two timings. The calls are lambdas so that they run inside the test, once its fixture
    /// exists.
    /// </summary>
    public static TheoryData<string, Action> Failures => new()
    {
        { "java.lang.ClassNotFoundException", () => _ = new JavaClass("android.os.Missing") },
        { "java.lang.NoSuchFieldError", () => Version().GetStatic<int>("SDK") },
        { "java.lang.NoSuchMethodError", () => Effects().CallStatic<JavaObject>("createOneShot", 25, 20) },
        { "java.lang.NoSuchMethodError", () => Effects().CallStatic<JavaObject>("createTwoShot", 25L, 20) },
        { "java.lang.ClassCastException", () => Version().GetStatic<long>("SDK_INT") },
        { "java.lang.IllegalArgumentException", () => Effects().CallStatic<JavaObject>("createOneShot", 25L, 0) },
        { "java.lang.IllegalArgumentException", () => Effects().CallStatic<JavaObject>("createOneShot", 0L, 20) },
        { "java.lang.IllegalArgumentException", () => Effects().CallStatic<JavaObject>("createWaveform", new long[] { 0, 10 }, new[] { 0 }, -1) },
        { "java.lang.ArrayIndexOutOfBoundsException", () => Effects().CallStatic<JavaObject>("createWaveform", new long[] { 0, 10 }, 2) },
        { "java.lang.IllegalStateException", () => { var v = Version(); v.Dispose(); v.GetStatic<int>("SDK_INT"); } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Bad_classes_members_arguments_and_released_handles_fail_as_java_errors(string javaError, Action call)
    {
        using var fx = new HeadlessFixture();
        var e = Assert.Throws<JavaException>(call);
        Assert.Equal(javaError, e.JavaClassName);
    }

    [Fact]
    public void Opening_an_unknown_class_opens_no_handle_and_releasing_is_journalled_once()
    {
        using var fx = new HeadlessFixture();
        var runtime = JavaRuntime.Current;
        Assert.Throws<JavaException>(() => new JavaClass("android.os.Missing"));
        // A failed open must neither count as a handle nor leave a journal entry; the journal
        // checked at the end lists only the successful open and its release.
        Assert.Equal(0, runtime.OpenHandles);
        var version = Version();
        Assert.Equal(1, runtime.OpenHandles);
        version.Dispose();
        // The second Dispose has to do nothing, or the count would drop below zero and a second
        // Release would be recorded.
        version.Dispose();
        Assert.Equal(0, runtime.OpenHandles);
        Assert.Equal(["OpenClass android.os.Build$VERSION", "Release android.os.Build$VERSION"], runtime.Journal.Select(e => e.ToString()));
    }

    [Fact]
    public void The_activity_hands_out_the_vibrator_and_null_for_other_or_missing_services()
    {
        using var fx = new HeadlessFixture();
        using var activity = new JavaClass(DesktopAndroid.PlayerClassName).GetStatic<JavaObject>("currentActivity");
        Assert.Equal("android.os.SystemVibrator", activity.Call<JavaObject>("getSystemService", "vibrator").ClassName);
        // A Java null arrives as a JavaObject whose IsNull is true, not as a C# null, so callers
        // must test IsNull.
        Assert.True(activity.Call<JavaObject>("getSystemService", "audio").IsNull);
        JavaRuntime.Current.Device.HasVibratorService = false;
        // Fetching the missing service succeeds; the error comes only when a method is called on
        // the null result.
        var none = activity.Call<JavaObject>("getSystemService", "vibrator");
        Assert.Equal("java.lang.NullPointerException", Assert.Throws<JavaException>(() => none.Call("vibrate", 25L)).JavaClassName);
    }

    [Fact]
    public void Pulses_record_length_amplitude_and_engine_time_for_every_kind_of_vibrate()
    {
        using var fx = new HeadlessFixture();
        // Moves the clock on first, so that pulse times must follow the engine clock and cannot
        // pass by being zero.
        fx.Host.RunFrames(3);
        var start = fx.Host.Clock.Seconds;
        var vibrator = Vibrator();
        var effects = Effects();
        vibrator.Call("vibrate", 25L);
        vibrator.Call("vibrate", effects.CallStatic<JavaObject>("createOneShot", 100L, 200));
        // Timings alternate between waiting and running, starting with a wait. Here 10 wait, 20
        // run, 30 wait and 40 run give pulses at 10 ms and at 10 + 20 + 30 = 60 ms.
        vibrator.Call("vibrate", new long[] { 10, 20, 30, 40 }, -1);
        // With amplitudes, a segment of amplitude 0 is silent and records no pulse. The 50 ms
        // segment starts at 0 and the 5 ms one at 0 + 50 + 10 = 60 ms. Repeat index 0 still
        // records a single pass.
        vibrator.Call("vibrate", effects.CallStatic<JavaObject>("createWaveform", new long[] { 0, 50, 10, 5 }, new[] { 0, 255, 0, 7 }, 0));
        // No frame runs between the calls, so all four share the same start, and a later call
        // leaves the earlier pulses at full length.
        Assert.Equal(
            [
                new VibrationPulse(25, VibrationPulse.DefaultAmplitude, start),
                new VibrationPulse(100, 200, start),
                new VibrationPulse(20, VibrationPulse.DefaultAmplitude, start + 0.010),
                new VibrationPulse(40, VibrationPulse.DefaultAmplitude, start + 0.060),
                new VibrationPulse(50, 255, start),
                new VibrationPulse(5, 7, start + 0.060),
            ],
            JavaRuntime.Current.Device.Pulses);
        Assert.Equal(-1, effects.GetStatic<int>("DEFAULT_AMPLITUDE"));
        Assert.True(vibrator.Call<bool>("hasVibrator"));
    }

    [Fact]
    public void Cancel_cuts_the_running_pulse_short_and_drops_those_not_begun()
    {
        using var fx = new HeadlessFixture();
        var vibrator = Vibrator();
        var start = fx.Host.Clock.Seconds;
        // The first pulse runs from 0 to 100 ms and the second would begin at 300 ms. After one
        // frame the first is under way and the second has not begun.
        vibrator.Call("vibrate", new long[] { 0, 100, 200, 100 }, -1);
        fx.Host.RunFrame();
        vibrator.Call("cancel");
        // The expected length is worked out from the clock and rounded to whole milliseconds, so
        // it follows the frame length. That frame must stay shorter than 100 ms, or there would be
        // nothing left to cut.
        var cut = (long)Math.Round((fx.Host.Clock.Seconds - start) * 1000);
        Assert.Equal([new VibrationPulse(cut, VibrationPulse.DefaultAmplitude, start)], JavaRuntime.Current.Device.Pulses);
    }

    [Fact]
    public void Journal_and_pulses_keep_only_their_newest_entries_in_order()
    {
        using var fx = new HeadlessFixture();
        var runtime = JavaRuntime.Current;
        var vibrator = Vibrator();
        // Removes the entries made while fetching the vibrator, so the journal holds vibrate calls
        // only.
        runtime.ClearJournal();
        var extra = 5;
        // Each duration is unique and so identifies its call. With 5 calls too many, durations 1
        // to 5 are pushed out and 6 up to PulseCapacity + 5 remain. The journal check also needs
        // this loop to make at least JournalCapacity calls.
        for (long ms = 1; ms <= DesktopAndroid.PulseCapacity + extra; ms++) vibrator.Call("vibrate", ms);
        Assert.Equal(JavaRuntime.JournalCapacity, runtime.Journal.Count);
        Assert.Equal($"Call android.os.SystemVibrator.vibrate({DesktopAndroid.PulseCapacity + extra}L)", runtime.Journal[^1].ToString());
        var pulses = runtime.Device.Pulses;
        Assert.Equal(DesktopAndroid.PulseCapacity, pulses.Count);
        Assert.Equal(Enumerable.Range(extra + 1, DesktopAndroid.PulseCapacity).Select(i => (long)i), pulses.Select(p => p.DurationMs));
    }

    private static JavaClass Version() => new("android.os.Build$VERSION");

    private static JavaClass Effects() => new("android.os.VibrationEffect");

    /// <summary>
    /// Takes the route an app would: player class, current activity, then system service. Every
    /// step goes through the runtime, so a fixture must exist before this is called.
    /// </summary>
    private static JavaObject Vibrator() =>
        new JavaClass(DesktopAndroid.PlayerClassName).GetStatic<JavaObject>("currentActivity").Call<JavaObject>("getSystemService", "vibrator");
}
