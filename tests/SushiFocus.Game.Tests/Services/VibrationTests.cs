/*
 * Checks Vibration and AndroidVibration against a simulated Java runtime that keeps a journal of
 * calls, a count of open handles and a list of device pulses. Device builds a fixture with the
 * wanted SDK level, and it has to exist before AndroidVibration.Instance is first touched, since
 * that first use fetches the vibrator and reads the level. Tests then clear the journal where they
 * want just the calls of one later action. Level 26 is the dividing line: below it the legacy
 * vibrate call is used, from it on a VibrationEffect.
 */
using SushiFocus.Engine.Platform.Java;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class VibrationTests
{
    /// <summary>
    /// The dollar sign is Java's separator for a nested class and part of the name, not string
    /// interpolation.
    /// </summary>
    private const string Version = "android.os.Build$VERSION";
    private const string Effect = "android.os.VibrationEffect";
    private const string Vibrator = "android.os.SystemVibrator";

    /// <summary>
    /// The three journal entries of one level read. The class handle is opened and given back each
    /// time, so this sequence shows up again for each pulse.
    /// </summary>
    private static readonly string[] LevelRead = [$"OpenClass {Version}", $"GetStatic {Version}.SDK_INT()", $"Release {Version}"];

    [Theory]
    [InlineData(25, VibrationType.Weak, "vibrate(25L)", 25, -1)]
    [InlineData(25, VibrationType.Middle, "vibrate(60L)", 60, -1)]
    [InlineData(25, VibrationType.Strong, "vibrate(100L)", 100, -1)]
    [InlineData(26, VibrationType.Weak, "createOneShot(25L, 20)", 25, 20)]
    [InlineData(26, VibrationType.Middle, "createOneShot(60L, 60)", 60, 60)]
    [InlineData(26, VibrationType.Strong, "createOneShot(100L, 200)", 100, 200)]
    public void A_pulse_reads_the_level_then_takes_the_legacy_or_the_effect_path(int sdk, VibrationType type, string call, long ms, int amplitude)
    {
        using var fx = Device(sdk);
        // Touching the instance first moves the one-time fetch out of the way, so clearing the
        // journal leaves it empty for the pulse under test.
        _ = AndroidVibration.Instance;
        var runtime = JavaRuntime.Current;
        runtime.ClearJournal();
        fx.Host.RunFrame();

        Pulse(type);

        // For a weak pulse at 26 the journal holds the level read, createOneShot(25L, 20) and
        // vibrate with the effect. At 25 it is the level read and vibrate(25L), and the amplitude
        // is recorded as -1 since the legacy call has none.
        string[] expected = sdk >= 26
            ? [.. LevelRead, $"CallStatic {Effect}.{call}", $"Call {Vibrator}.vibrate({Effect})"]
            : [.. LevelRead, $"Call {Vibrator}.{call}"];
        Assert.Equal(expected, runtime.Journal.Select(e => e.ToString()));
        Assert.Equal([new VibrationPulse(ms, amplitude, fx.Host.Clock.Seconds)], runtime.Device.Pulses);
    }

    /// <summary>
    /// Below 26 the effect class is not opened at all and the default amplitude stays 0. From 26 it
    /// is read from the class and is -1.
    /// </summary>
    [Theory]
    [InlineData(25, 0, false)]
    [InlineData(26, -1, true)]
    [InlineData(34, -1, true)]
    public void The_first_use_fetches_activity_vibrator_and_from_26_the_effect_class(int sdk, int defaultAmplitude, bool effectClass)
    {
        using var fx = Device(sdk);
        var vibration = AndroidVibration.Instance;
        var journal = JavaRuntime.Current.Journal.Select(e => e.ToString()).ToList();

        string[] fetch =
        [
            $"OpenClass {DesktopAndroid.PlayerClassName}",
            $"GetStatic {DesktopAndroid.PlayerClassName}.currentActivity()",
            "Call android.app.Activity.getSystemService(\"vibrator\")",
            .. LevelRead,
        ];
        string[] effect = [$"OpenClass {Effect}", $"GetStatic {Effect}.DEFAULT_AMPLITUDE()"];
        Assert.Equal(effectClass ? [.. fetch, .. effect] : fetch, journal);
        Assert.Equal(defaultAmplitude, vibration.GetDefaultAmplitude());
        Assert.True(vibration.isAndroid());
    }

    [Fact]
    public void A_second_pulse_reuses_the_handles_and_only_rereads_the_level()
    {
        using var fx = Device(30);
        Vibration.WeakVibration();
        var runtime = JavaRuntime.Current;
        var first = AndroidVibration.Instance;
        // Counted after the first pulse, so the lasting handles and that pulse's own effect are
        // already included.
        var handles = runtime.OpenHandles;
        runtime.ClearJournal();

        Vibration.StrongVibration();

        Assert.Same(first, AndroidVibration.Instance);
        // Class openings other than the level class are filtered out, so this comparison does not
        // cover them; the handle count below does if one stays open.
        Assert.Equal([.. LevelRead, $"CallStatic {Effect}.createOneShot(100L, 200)", $"Call {Vibrator}.vibrate({Effect})"],
            runtime.Journal.Where(e => e.Kind != JavaJournalKind.OpenClass || e.ClassName == Version).Select(e => e.ToString()));
        // Only the effect object of the new pulse stays open; the level handle is given back.
        Assert.Equal(handles + 1, runtime.OpenHandles);
    }

    /// <summary>
    /// At 25 the answer is false without any Java call, which the count of 0 shows; the call is
    /// made once at 26.
    /// </summary>
    [Theory]
    [InlineData(25, false, 0)]
    [InlineData(26, true, 1)]
    public void Amplitude_control_is_only_asked_from_26(int sdk, bool expected, int asked)
    {
        using var fx = Device(sdk);
        var vibration = AndroidVibration.Instance;
        JavaRuntime.Current.ClearJournal();
        Assert.Equal(expected, vibration.HasAmplituideControl());
        Assert.Equal(asked, JavaRuntime.Current.Journal.Count(e => e.Member == "hasAmplitudeControl"));
        Assert.True(vibration.HasVibrator());
    }

    [Theory]
    [InlineData(25, "vibrate(long[0,30,20,40], -1)")]
    [InlineData(26, "vibrate(android.os.VibrationEffect)")]
    public void Waveforms_drop_the_amplitudes_below_26(int sdk, string vibrate)
    {
        using var fx = Device(sdk);
        // Timings alternate between off and on, starting with off: wait 0, buzz 30, wait 20, buzz
        // 40 ms. That makes two pulses, with amplitudes 90 and 180 from level 26 and -1 below. The
        // final -1 means no repeat.
        AndroidVibration.Instance.CreateWaveform([0, 30, 20, 40], [0, 90, 0, 180], -1);
        var runtime = JavaRuntime.Current;
        Assert.Equal($"Call {Vibrator}.{vibrate}", runtime.Journal[^1].ToString());
        int[] amplitudes = sdk >= 26 ? [90, 180] : [-1, -1];
        Assert.Equal(amplitudes, runtime.Device.Pulses.Select(p => p.Amplitude));
    }

    [Fact]
    public void Cancel_stops_the_running_pulse()
    {
        using var fx = Device(30);
        Vibration.StrongVibration();
        fx.Host.RunFrame();
        AndroidVibration.Instance.Cancel();
        // The strong pulse would last 100 ms; cancelling after one frame of 1/30 s cuts it to 33
        // whole milliseconds.
        Assert.Equal(33, JavaRuntime.Current.Device.Pulses.Single().DurationMs);
    }

    [Fact]
    public void A_failing_level_read_releases_its_handle_before_the_error_reaches_the_caller()
    {
        using var fx = Device(30);
        _ = AndroidVibration.Instance;
        var runtime = JavaRuntime.Current;
        // Registers the version class again without any field, so reading SDK_INT fails. The
        // instance was created before this because its own first level read has to succeed.
        runtime.Register(new JavaType(Version));
        var handles = runtime.OpenHandles;

        var e = Assert.Throws<JavaException>(Vibration.MiddleVibration);

        Assert.Equal("java.lang.NoSuchFieldError", e.JavaClassName);
        // The release must be the last journal entry and the handle count unchanged, so the handle
        // is given back even though the read threw.
        Assert.Equal($"Release {Version}", runtime.Journal[^1].ToString());
        Assert.Equal(handles, runtime.OpenHandles);
        Assert.Empty(runtime.Device.Pulses);
    }

    [Fact]
    public void Without_a_vibrator_service_every_pulse_fails_since_the_service_is_fetched_once()
    {
        using var fx = Device(30);
        JavaRuntime.Current.Device.HasVibratorService = false;
        Assert.Equal("java.lang.NullPointerException", Assert.Throws<JavaException>(Vibration.WeakVibration).JavaClassName);
        // Bringing the service back does not help: the missing vibrator was stored on first use
        // and is not looked up again.
        JavaRuntime.Current.Device.HasVibratorService = true;
        Assert.Throws<JavaException>(Vibration.WeakVibration);
        Assert.Empty(JavaRuntime.Current.Device.Pulses);
    }

    private static HeadlessFixture Device(int sdk) =>
        new(settings: HeadlessFixture.Settings(("Vibration:SdkInt", sdk.ToString(System.Globalization.CultureInfo.InvariantCulture))));

    /// <summary>
    /// None falls through the switch and does nothing.
    /// </summary>
    private static void Pulse(VibrationType type)
    {
        switch (type)
        {
            case VibrationType.Weak: Vibration.WeakVibration(); break;
            case VibrationType.Middle: Vibration.MiddleVibration(); break;
            case VibrationType.Strong: Vibration.StrongVibration(); break;
        }
    }
}
