using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform.Java;

namespace SushiFocus.Game.Services;

/// <summary>
/// Drives the Android vibrator through the Java bridge. The activity, vibrator and effect class are
/// fetched once, on first use, and held for the run; the API level is read afresh on every pulse.
/// From level 26 a pulse carries its amplitude; below it the amplitude is dropped. Bridge failures
/// reach the caller.
/// </summary>
public sealed class AndroidVibration
{
    private const int EffectApiLevel = 26;

    private static AndroidVibration? instance;
    private static GameHost? instanceHost;
    private static JavaClass? playerClass;
    private static JavaObject? vibrator;
    private static JavaObject? currentActivity;
    private static JavaClass? vibrationEffectClass;
    private static int defaultAmplitude;

    private AndroidVibration()
    {
        // A new host is a new run: handles of the previous one belong to a runtime that is gone.
        vibrationEffectClass = null;
        defaultAmplitude = 0;
        playerClass = new JavaClass(DesktopAndroid.PlayerClassName);
        currentActivity = playerClass.GetStatic<JavaObject>("currentActivity");
        vibrator = currentActivity.Call<JavaObject>("getSystemService", "vibrator");
        if (getSDKInt() >= EffectApiLevel)
        {
            vibrationEffectClass = new JavaClass("android.os.VibrationEffect");
            defaultAmplitude = vibrationEffectClass.GetStatic<int>("DEFAULT_AMPLITUDE");
        }
        VibrationShake.Install();
    }

    public static AndroidVibration Instance
    {
        get
        {
            var host = GameHost.Current;
            if (instance is null || !ReferenceEquals(instanceHost, host))
            {
                instance = null;
                instanceHost = host;
                instance = new AndroidVibration();
            }
            return instance;
        }
    }

    private static JavaObject Vibrator => vibrator!;

    public void WeakVibration() => CreateOneShot(25, 20);

    public void MiddleVibration() => CreateOneShot(60, 60);

    public void StrongVibration() => CreateOneShot(100, 200);

    public void CreateOneShot(long milliseconds, int amplitude)
    {
        if (getSDKInt() < EffectApiLevel) OldVibrate(milliseconds);
        else CreateVibrationEffect("createOneShot", milliseconds, amplitude);
    }

    public void CreateWaveform(long[] timings, int repeat)
    {
        if (getSDKInt() < EffectApiLevel) OldVibrate(timings, repeat);
        else CreateVibrationEffect("createWaveform", timings, repeat);
    }

    public void CreateWaveform(long[] timings, int[] amplitudes, int repeat)
    {
        if (getSDKInt() < EffectApiLevel) OldVibrate(timings, repeat);
        else CreateVibrationEffect("createWaveform", timings, amplitudes, repeat);
    }

    public void CreateVibrationEffect(string function, params object[] args)
    {
        var effect = vibrationEffectClass!.CallStatic<JavaObject>(function, args);
        Vibrator.Call("vibrate", effect);
    }

    public void OldVibrate(long milliseconds) => Vibrator.Call("vibrate", milliseconds);

    public void OldVibrate(long[] pattern, int repeat) => Vibrator.Call("vibrate", pattern, repeat);

    public bool HasVibrator() => Vibrator.Call<bool>("hasVibrator");

    public bool HasAmplituideControl() => getSDKInt() >= EffectApiLevel && Vibrator.Call<bool>("hasAmplitudeControl");

    public void Cancel() => Vibrator.Call("cancel");

    public int getSDKInt()
    {
        using var version = new JavaClass("android.os.Build$VERSION");
        return version.GetStatic<int>("SDK_INT");
    }

    public bool isAndroid() => true;

    public int GetDefaultAmplitude() => defaultAmplitude;
}
