namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>
/// One key's value as text with typed readings that never throw: a text that does not convert falls back to
/// the key's default (with a warning), and to "", 0 or false when that does not convert either.
/// </summary>
public readonly record struct RemoteConfigValue(string Key, string? Text, string? DefaultText, RemoteConfigValueSource Source)
{
    public string StringValue => Text ?? DefaultText ?? "";

    public long LongValue => Read<long>(RemoteConfigConversion.TryParseLong, "a whole number");

    public bool BooleanValue => Read<bool>(RemoteConfigConversion.TryParseBool, "a boolean");

    private delegate bool Parser<T>(string text, out T value);

    private T Read<T>(Parser<T> parse, string kind) where T : struct
    {
        if (Text is not null)
        {
            if (parse(Text, out var value)) return value;
            RemoteConfigConversion.WarnOnce(Key, Text, kind);
        }
        if (DefaultText is not null)
        {
            if (parse(DefaultText, out var fallback)) return fallback;
            RemoteConfigConversion.WarnOnce(Key, DefaultText, kind);
        }
        return default;
    }
}
