namespace SushiFocus.Engine.Mathematics;

/// <summary>
/// The one shared random source. Integer draws include the lower bound and exclude the upper;
/// real draws include both bounds. Seeding it makes a whole run replayable.
/// </summary>
public static class EngineRandom
{
    private const int RealSteps = 1 << 24;
    private static Random generator = new(Environment.TickCount);

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void InitState(int seed) => generator = new Random(seed);

    /// <summary>An integer in [min, max); returns min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>A real number in [min, max], both ends reachable.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A real number in [0, 1], both ends reachable.</summary>
    public static float Value => generator.Next(0, RealSteps + 1) / (float)RealSteps;
}
