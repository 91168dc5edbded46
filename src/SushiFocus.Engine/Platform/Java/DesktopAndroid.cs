using System.Globalization;
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Platform.Java;

/// <summary>
/// The desktop's stand-in for an Android device: the player class with its current activity, the
/// API level (setting Vibration:SdkInt, default 34) and a vibrator that records its pulses.
/// </summary>
public sealed class DesktopAndroid
{
    /// <summary>The engine's player class whose static field "currentActivity" holds the running activity.</summary>
    public const string PlayerClassName = "com.sushifocus.engine.SushiFocusPlayerActivity";

    public const int DefaultSdkInt = 34;

    /// <summary>Pulses kept: well over what a pulse a frame gives in the ten seconds the camera shake looks back.</summary>
    public const int PulseCapacity = 1024;

    private const string SdkSetting = "Vibration:SdkInt";

    private readonly DesktopVibrator vibrator;

    internal DesktopAndroid(JavaRuntime runtime, GameHost host)
    {
        SdkInt = ReadSdkInt(host.Options.Settings[SdkSetting]);
        vibrator = new DesktopVibrator(runtime, host);
        var activity = new JavaInstance(new JavaType("android.app.Activity")
            .Method("getSystemService", [typeof(string)], (_, args) => SystemService((string?)args[0])));
        runtime.Register(new JavaType(PlayerClassName).StaticField("currentActivity", () => activity));
        runtime.Register(new JavaType("android.os.Build$VERSION").StaticField("SDK_INT", () => SdkInt));
    }

    /// <summary>Answers "android.os.Build$VERSION" "SDK_INT"; read afresh on each access.</summary>
    public int SdkInt { get; set; }

    /// <summary>When false, the activity has no "vibrator" service and returns null for it.</summary>
    public bool HasVibratorService { get; set; } = true;

    /// <summary>The last <see cref="PulseCapacity"/> pulses given, in the order given.</summary>
    public IReadOnlyList<VibrationPulse> Pulses => vibrator.Pulses;

    private JavaInstance? SystemService(string? name) => name == "vibrator" && HasVibratorService ? vibrator.Instance : null;

    private static int ReadSdkInt(string? value)
    {
        if (value is null) return DefaultSdkInt;
        if (int.TryParse(value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level > 0) return level;
        Log.Warning($"Setting {SdkSetting} '{value}' is not a positive API level; using {DefaultSdkInt}.");
        return DefaultSdkInt;
    }
}
