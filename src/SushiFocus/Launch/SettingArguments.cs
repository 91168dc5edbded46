namespace SushiFocus.Launch;

/// <summary>Takes the <c>--Section:Key value</c> and <c>--Section:Key=value</c> setting overrides out of a command line, leaving the rest for the parser.</summary>
internal static class SettingArguments
{
    /// <summary>The arguments without the overrides, the overrides (last one wins, keys ignore case), or why an override is malformed.</summary>
    public static (List<string> Remaining, Dictionary<string, string?> Overrides, string? Error) Split(IReadOnlyList<string> args, Func<string, bool> isOption)
    {
        var rest = new List<string>(args.Count);
        var overrides = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!IsOverride(arg, isOption))
            {
                rest.Add(arg);
                continue;
            }
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0)
            {
                overrides[arg[2..eq]] = arg[(eq + 1)..];
                continue;
            }
            if (i + 1 >= args.Count) return (rest, overrides, $"{arg} needs a value.");
            overrides[arg[2..]] = args[++i];
        }
        return (rest, overrides, null);
    }

    // "--window:800x600" is the parser's own way to give an option its value, so only unknown names are settings.
    private static bool IsOverride(string arg, Func<string, bool> isOption)
    {
        if (!arg.StartsWith("--", StringComparison.Ordinal)) return false;
        var colon = arg.IndexOf(':', StringComparison.Ordinal);
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        if (colon <= 2 || (eq >= 0 && eq < colon)) return false;
        return !isOption(arg[..colon]);
    }
}
