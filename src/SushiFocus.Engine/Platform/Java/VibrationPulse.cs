namespace SushiFocus.Engine.Platform.Java;

/// <summary>One pulse the desktop vibrator gave: length, amplitude (1 to 255, or −1 for the device default) and engine start time.</summary>
public readonly record struct VibrationPulse(long DurationMs, int Amplitude, double StartSeconds)
{
    /// <summary>The platform's DEFAULT_AMPLITUDE: the device picks the strength.</summary>
    public const int DefaultAmplitude = -1;

    // The device default is taken as a middle strength.
    private const int AssumedDefault = 128;

    public double EndSeconds => StartSeconds + DurationMs / 1000.0;

    /// <summary>Strength from 0 to 1.</summary>
    public float Strength => (Amplitude == DefaultAmplitude ? AssumedDefault : Amplitude) / 255f;
}
