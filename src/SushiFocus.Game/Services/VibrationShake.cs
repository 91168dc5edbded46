using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Platform.Java;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Game.Services;

/// <summary>
/// Lets the desktop feel a vibration: while a pulse runs, the 3D view is painted shifted by a few
/// pixels, stronger for stronger pulses and fading to nothing over the pulse's length. Only the drawn
/// frame moves, never the camera. The setting Vibration:CameraShake (default true) turns it off, and
/// the player's reduced motion holds it still for as long as it is on.
/// </summary>
public sealed class VibrationShake : IDisposable
{
    private const string Setting = "Vibration:CameraShake";

    // Full-strength shake as a share of the shorter screen side.
    private const float MaxShareOfScreen = 0.012f;

    // Pulses that started longer ago than this are not looked at again.
    private const double LookBackSeconds = 10;

    // Turning by the golden angle each frame keeps the direction from settling into a pattern.
    private const float GoldenAngle = 2.3999631f;

    private readonly GameHost host;
    private readonly DesktopAndroid device;

    private VibrationShake(GameHost host)
    {
        this.host = host;
        device = JavaRuntime.Current.Device;
        Enabled = ReadEnabled(host.Options.Settings[Setting]);
        if (Enabled) host.Drawing += Apply;
    }

    public bool Enabled { get; }

    /// <summary>Hooks the shake into the running host's drawing once; later calls return the same hook.</summary>
    public static VibrationShake Install() => GameHost.Current.GetService(host => new VibrationShake(host));

    /// <summary>Shake size in pixels at the given engine time, before its direction is chosen.</summary>
    public float MagnitudeAt(double seconds, float maxPixels)
    {
        var strongest = 0f;
        var pulses = device.Pulses;
        for (var i = pulses.Count - 1; i >= 0; i--)
        {
            var p = pulses[i];
            if (p.StartSeconds < seconds - LookBackSeconds) break;
            if (p.DurationMs <= 0 || seconds < p.StartSeconds || seconds >= p.EndSeconds) continue;
            var remaining = 1f - (float)((seconds - p.StartSeconds) * 1000.0 / p.DurationMs);
            strongest = MathF.Max(strongest, maxPixels * MathF.Sqrt(p.Strength) * remaining);
        }
        return strongest;
    }

    public void Dispose() => host.Drawing -= Apply;

    private void Apply(FrameDrawData frame)
    {
        if (UserSettings.Of(host).ReducedMotion) return;
        var maxPixels = MaxShareOfScreen * Math.Min(frame.ScreenWidth, frame.ScreenHeight);
        var magnitude = MagnitudeAt(host.Clock.Seconds, maxPixels);
        if (magnitude <= 0) return;
        var angle = host.FrameCount % 10_000 * GoldenAngle;
        frame.ShakeOffset += magnitude * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static bool ReadEnabled(string? value)
    {
        if (value is null) return true;
        if (bool.TryParse(value.Trim(), out var on)) return on;
        Log.Warning($"Setting {Setting} '{value}' is not true or false; using true.");
        return true;
    }
}
