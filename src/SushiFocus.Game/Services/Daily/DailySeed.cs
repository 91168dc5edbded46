using System.Globalization;

namespace SushiFocus.Game.Services.Daily;

/// <summary>
/// The seed of a calendar date, the same on every copy of the game: FNV-1a (64 bit) over the ASCII text
/// "YYYY-MM-DD". A stage's seed mixes the date's seed with the stage number through SplitMix64's finaliser
/// and folds the 64 bits to 32 by xor. Changing either function would give players different stages on the same day.
/// </summary>
public static class DailySeed
{
    private const ulong FnvOffset = 14695981039346656037UL;
    private const ulong FnvPrime = 1099511628211UL;
    private const ulong Golden = 0x9E3779B97F4A7C15UL;

    /// <summary>The date as the seed reads it, "YYYY-MM-DD".</summary>
    public static string DateText(DateOnly date) => date.ToString("yyyy'-'MM'-'dd", CultureInfo.InvariantCulture);

    public static ulong Of(DateOnly date)
    {
        var hash = FnvOffset;
        foreach (var c in DateText(date))
        {
            hash ^= c;
            hash *= FnvPrime;
        }
        return hash;
    }

    /// <summary>The seed the shared random source takes before the stage is drawn.</summary>
    public static int ForStage(DateOnly date, int stage)
    {
        var z = Of(date) + Golden * (ulong)(uint)stage;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return unchecked((int)(uint)(z ^ (z >> 32)));
    }
}
