using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services;

public static partial class Util
{
    /// <summary>
    /// Up to <paramref name="count"/> distinct draws from [from, to) in the order accepted. Asking for more
    /// than the range holds is logged and yields every value of the range, instead of drawing forever.
    /// </summary>
    public static int[] GetRandomToNotDuplicate(int from, int to, int count)
    {
        var available = Math.Max(0L, (long)to - from);
        if (count > available)
        {
            Log.Error($"GetRandomToNotDuplicate: {count} distinct values were asked of [{from}, {to}), which holds {available}; returning all {available}.");
            count = (int)available;
        }
        var picked = new List<int>(Math.Max(count, 0));
        var taken = new HashSet<int>();
        while (picked.Count < count)
        {
            var value = EngineRandom.Range(from, to);
            if (taken.Add(value)) picked.Add(value);
        }
        return [.. picked];
    }

    /// <summary>
    /// A draw from [from, to) other than <paramref name="exclusion"/>. When the only value the range can give is
    /// the exclusion itself, that is logged and returned instead of drawing forever.
    /// </summary>
    public static int ExclusionRandom(int from, int to, int exclusion)
    {
        // An empty range draws its lower bound, so a range of at most one value can only give from.
        if ((long)to - from <= 1 && from == exclusion)
        {
            Log.Error($"ExclusionRandom: [{from}, {to}) holds no value other than {exclusion}; returning {from}.");
            return from;
        }
        while (true)
        {
            var value = EngineRandom.Range(from, to);
            if (value != exclusion) return value;
        }
    }

    /// <summary>Even odds.</summary>
    public static bool IsTrueOrFalse() => EngineRandom.Range(0, 2) == 1;
}
