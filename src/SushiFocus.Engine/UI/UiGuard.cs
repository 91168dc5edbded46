/*
 * Property setters pass each incoming number through here and store what comes back, so the caller
 * picks the fallback: RectTransform passes its current value, Text a fixed default.
 */
using System.Numerics;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.UI;

/// <summary>Keeps malformed UI values out of layout and drawing: a warning and a fallback instead.</summary>
internal static class UiGuard
{
    internal static float Finite(float value, float fallback, string what)
    {
        if (float.IsFinite(value)) return value;
        Log.Warning($"UI: {what} must be a finite number, got {value}; using {fallback}.");
        return fallback;
    }

    /// <summary>
    /// One bad component rejects the pair: (NaN, 5) returns the whole fallback and drops the 5.
    /// </summary>
    internal static Vector2 Finite(Vector2 value, Vector2 fallback, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y)) return value;
        Log.Warning($"UI: {what} must be finite, got {value}; using {fallback}.");
        return fallback;
    }

    internal static float AtLeast(float value, float min, float fallback, string what)
    {
        // A value under the minimum is replaced, not raised to it: a FontSize of -1 becomes 36,
        // not 0.
        if (float.IsFinite(value) && value >= min) return value;
        Log.Warning($"UI: {what} must be at least {min}, got {value}; using {fallback}.");
        return fallback;
    }

    internal static float Clamped01(float value, float fallback, string what)
    {
        // Finite values out of range are clamped without a warning, so 1.5 gives 1; NaN and
        // infinities take the fallback, itself unchecked.
        if (float.IsFinite(value)) return Math.Clamp(value, 0f, 1f);
        Log.Warning($"UI: {what} must be between 0 and 1, got {value}; using {fallback}.");
        return fallback;
    }
}
