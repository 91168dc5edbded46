namespace SushiFocus.Game.Content.Texts;

/// <summary>A text by its key, with the values its placeholders take; resolved in the language of the moment.</summary>
public readonly record struct TextKey(string Key, params object?[] Args)
{
    public string Resolve() => Args is null or { Length: 0 } ? GameText.Get(Key) : GameText.Format(Key, Args);
}
