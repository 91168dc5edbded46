using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Rendering.Meshes;

/// <summary>Checks builder arguments: bad sizes fall back to a default and counts stay in a range, with a warning.</summary>
internal static class MeshInput
{
    internal static float Positive(float value, float fallback, string what)
    {
        if (value > 0f && float.IsFinite(value)) return value;
        Log.Warning($"Mesh builder: {what} {value} must be positive; using {fallback}.");
        return fallback;
    }

    internal static float NonNegative(float value, string what)
    {
        if (value >= 0f && float.IsFinite(value)) return value;
        Log.Warning($"Mesh builder: {what} {value} must be zero or positive; using 0.");
        return 0f;
    }

    internal static int Count(int value, int min, int max, string what)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value) Log.Warning($"Mesh builder: {what} {value} is outside {min}..{max}; using {clamped}.");
        return clamped;
    }
}
