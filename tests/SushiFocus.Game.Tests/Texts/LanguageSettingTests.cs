/*
 * Checks the language setting from reading to display. The theory starts a bare fixture with a
 * given value and looks at the resulting language and the log; the other tests click the language
 * buttons through a SettingsRig and read the texts of the active objects. Two rigs on one folder
 * show that the choice survives a restart. The log sink is registered globally, so the constructor
 * adds it before any host starts and Dispose takes it away again.
 */
using System.Text.RegularExpressions;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content.Texts;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;
using SushiFocus.Game.Tests.Settings;

namespace SushiFocus.Game.Tests.Texts;

/// <summary>The "Game:Language" setting: how it is read, chosen on the settings screen, shown at once and saved.</summary>
public sealed partial class LanguageSettingTests : IDisposable
{
    private readonly string folder = SettingsRig.NewFolder();
    private readonly MemoryLogSink log = new();

    public LanguageSettingTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        SettingsRig.DeleteFolder(folder);
    }

    /// <summary>
    /// Case and surrounding spaces do not matter, so " EN " gives "en" without a warning. An unset
    /// value gives Japanese silently, while "fr" gives Japanese and a warning.
    /// </summary>
    [Theory]
    [InlineData(null, "ja", false)]
    [InlineData("ja", "ja", false)]
    [InlineData("en", "en", false)]
    [InlineData(" EN ", "en", false)]
    [InlineData("fr", "ja", true)]
    [InlineData("", "ja", true)]
    public void The_language_comes_from_the_settings_and_an_unknown_one_is_logged(string? setting, string language, bool warned)
    {
        using var fx = new HeadlessFixture(settings: HeadlessFixture.Settings(("Game:Language", setting)));
        Assert.Equal(language, UserSettings.Of(fx.Host).Language);
        Assert.Equal(warned, log.Contains(LogLevel.Warning, "Setting Game:Language"));
    }

    [Fact]
    public void Choosing_English_relays_out_the_open_screen_at_once_and_the_next_start_keeps_it()
    {
        using (var rig = new SettingsRig(folder))
        {
            var screen = rig.Open();
            Assert.Equal("せってい", Title(screen));
            rig.Click(screen.languageButtons[1]);
            // Gives the open screen a further frame to lay itself out again before its texts are
            // read.
            rig.Host.RunFrame();

            Assert.Equal("Settings", Title(screen));
            Assert.Contains("Music", Texts(screen));
            Assert.Equal(SettingsScreen.OnColor, screen.languageButtons[1].GetComponent<Image>()!.Color);
            Assert.Equal(SettingsScreen.OffColor, screen.languageButtons[0].GetComponent<Image>()!.Color);
            // Only the name of Japanese itself stays in Japanese.
            Assert.Equal(["日本語"], Texts(screen).Where(t => Japanese().IsMatch(t)));
            Assert.Equal("en", rig.SavedFile()["Game:Language"]);
        }
        // The second start reads "en" from the file, then switches back, which proves the change
        // works in both directions and that "ja" is written out as well.
        using (var again = new SettingsRig(folder))
        {
            var screen = again.Open();
            Assert.Equal("Settings", Title(screen));
            again.Click(screen.languageButtons[0]);
            again.Host.RunFrame();
            Assert.Equal("せってい", Title(screen));
            Assert.Equal("ja", again.SavedFile()["Game:Language"]);
        }
    }

    [Fact]
    public void A_screen_hidden_while_the_language_changes_shows_the_new_one_when_it_opens()
    {
        using var rig = new SettingsRig(folder);
        var screen = rig.Open();
        rig.Click(screen.languageButtons[1]);
        rig.Click(screen.closeButton);
        var dialog = rig.Screens.dialogPresenter;
        // The dialog was not open when the language changed, so its texts have to be brought up to
        // date on showing. Two dialog types are tried because they share one presenter.
        rig.Screens.ShowDialog(Enums.DialogType.Continue);
        rig.Host.RunFrame();
        Assert.Contains("Keep going?", Texts(dialog));
        Assert.Contains("Yes", Texts(dialog));
        rig.Screens.ShowDialog(Enums.DialogType.NetWorkErrorOk);
        rig.Host.RunFrame();
        Assert.Contains("Please check your\nnetwork connection", Texts(dialog));
    }

    private static string Title(SettingsScreen screen) => screen.Transform.Find("SettingsCard")!.Find("Title")!.SceneObject.GetComponent<Text>()!.Value;

    private static List<string> Texts(Engine.Scenes.Component root)
    {
        var texts = new List<Text>();
        // Inactive objects are left out, so hidden texts in the other language neither fail a
        // check nor satisfy one.
        root.SceneObject.GetComponentsInChildren(texts, includeInactive: false);
        return texts.Select(t => t.Value).ToList();
    }

    /// <summary>
    /// Matches one character of hiragana, katakana or the common ideographs, enough to tell that a
    /// text contains Japanese.
    /// </summary>
    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex Japanese();
}
