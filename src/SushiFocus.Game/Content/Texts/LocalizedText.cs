using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Content.Texts;

/// <summary>
/// Keeps the label beside it showing its key in the current language: the text is set when the key is
/// given and again whenever the language differs from the one last shown, so an open screen changes
/// language on the next frame and a hidden one when it shows.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private Text? text;
    private string shownIn = "";

    public TextKey Key { get; private set; }

    /// <summary>Puts the key on the label and shows it at once.</summary>
    public static LocalizedText Attach(Text text, TextKey key)
    {
        var localized = text.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent<LocalizedText>();
        localized.text = text;
        localized.Key = key;
        localized.Refresh();
        return localized;
    }

    protected override void OnEnable() => RefreshIfChanged();

    protected override void Update() => RefreshIfChanged();

    private void RefreshIfChanged()
    {
        if (shownIn != GameText.Language) Refresh();
    }

    private void Refresh()
    {
        if (text is null) return;
        shownIn = GameText.Language;
        text.Value = Key.Resolve();
    }
}
