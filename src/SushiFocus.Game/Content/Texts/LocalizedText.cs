using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Content.Texts;

/// <summary>
/// Keeps the label beside it showing its key in the current language: the text is set when the key is
/// given and again after every language switch, so an open screen changes language on the next frame
/// and a hidden one when it shows.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private Text? text;
    private int shownAfter = -1;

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
        if (shownAfter != GameText.Switches) Refresh();
    }

    private void Refresh()
    {
        if (text is null) return;
        shownAfter = GameText.Switches;
        text.Value = Key.Resolve();
    }
}
