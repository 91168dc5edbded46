/*
 * Drives the settings screen inside a headless game and checks what it shows, what reaches the
 * sound and the window, and what lands in the settings file. A test builds a SettingsRig over its
 * folder, sends keys, taps or drags, then compares the controls with SoundManager, the backend and
 * the saved JSON. The folder outlives a rig, so building a second rig on it plays the part of the
 * next start. xUnit creates a new instance of the class for each test case, so no two cases share
 * a folder, and Dispose removes it once the rig is gone.
 */
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App.Autoplay;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;
using SushiFocus.Game.Tests.App;

namespace SushiFocus.Game.Tests.Settings;

public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// Only a path so far: the rig's constructor creates the directories, so a test that plants a
    /// settings file first has to create the config folder itself.
    /// </summary>
    private readonly string folder = SettingsRig.NewFolder();

    [Fact]
    public void The_titles_settings_button_opens_the_screen()
    {
        using var rig = new SettingsRig(folder);
        var title = rig.Screens.titlePresenter;
        // The tap has to wait for the title to show and then for the press guard to settle,
        // because a press that comes too soon after a screen opens is ignored.
        Assert.True(rig.Host.RunUntil(() => AutoplayPlanner.Shown(title), 3000), "the title never showed");
        PressGuard.Settle(rig.Host);

        rig.Click(title.settingsButton);

        Assert.True(rig.Screen.IsShowing);
    }

    [Fact]
    public void Without_saved_settings_the_volumes_are_the_built_in_ones()
    {
        using var rig = new SettingsRig(folder);
        var screen = rig.Open();

        Assert.Equal(SoundVolume.DefaultBgm, screen.musicSlider.Value, 3);
        Assert.Equal(SoundVolume.DefaultSe, screen.effectSlider.Value, 3);
        // The literal pins the built-in music volume at 0.35 as well as the way it is written,
        // which a comparison with the constant alone would not.
        Assert.Equal("35%", screen.musicValueText.Value);
        Assert.Equal(SoundVolume.DefaultBgm, SoundManager.Instance!.volume.bgm);
    }

    [Fact]
    public void What_the_player_sets_is_saved_at_once_and_read_at_the_next_start()
    {
        // The braces end the first host before the second one starts on the same folder, so the
        // values below can only have travelled through the file.
        using (var rig = new SettingsRig(folder))
        {
            var screen = rig.Open();
            rig.FocusByTab(screen.musicSlider.Button);
            // Each arrow press moves a slider by 0.05: two steps right take the music from 0.35 to
            // 0.45, and one step left takes the effects from 0.75 to 0.7.
            rig.Key(Key.Right);
            rig.Key(Key.Right);
            rig.FocusByTab(screen.effectSlider.Button);
            rig.Key(Key.Left);
            rig.Click(screen.reducedMotionButton);
            // A size leaves full screen, so the size comes first.
            rig.Click(screen.sizeButtons[3]);
            rig.Click(screen.fullscreenButton);

            // On disk before the game ends.
            var saved = rig.SavedFile();
            // The raw text is compared, so a rounding remainder from adding steps, such as
            // 0.45000002, would fail here.
            Assert.Equal("0.45", saved[UserSettings.MusicVolumeKey]);
            Assert.Equal("0.7", saved[UserSettings.EffectVolumeKey]);
            Assert.Equal("True", saved[UserSettings.ReducedMotionKey]);
            Assert.Equal("True", saved[UserSettings.FullscreenKey]);
            Assert.Equal(WindowSizePreset.FitValue, saved[UserSettings.WindowSizeKey]);
        }

        using var next = new SettingsRig(folder);
        var settings = UserSettings.Current;
        Assert.Equal((0.45f, 0.7f, true, true), (settings.MusicVolume, settings.EffectVolume, settings.ReducedMotion, settings.Fullscreen));
        // Same, not Equal: the saved text has to lead back to the shared preset object.
        Assert.Same(WindowSizePreset.Fit, settings.WindowSize);
        Assert.True(next.Backend.IsFullscreen);
        // Checked before the screen is opened, so the saved volumes must have been applied by the
        // start itself and not by the sliders.
        Assert.Equal((0.45f, 0.7f), (SoundManager.Instance!.volume.bgm, SoundManager.Instance.volume.se));
        var screen2 = next.Open();
        Assert.Equal(0.45f, screen2.musicSlider.Value, 3);
        Assert.Equal(SettingsScreen.On, screen2.reducedMotionButton.SceneObject.GetComponentInChildren<Text>()!.Value);
    }

    /// <summary>
    /// The file always holds 0.2. With no argument that value stands, and "0.9" replaces it. "loud"
    /// is no number and "1.5" is out of range, and both give the built-in volume instead of going
    /// back to the file's 0.2, because the command line's entry hides the file's.
    /// </summary>
    [Theory]
    [InlineData(null, 0.2f)]
    [InlineData("0.9", 0.9f)]
    [InlineData("loud", SoundVolume.DefaultSe)]
    [InlineData("1.5", SoundVolume.DefaultSe)]
    public void The_command_line_overrides_the_file_and_a_malformed_value_gives_the_built_in_volume(string? given, float expected)
    {
        // The file has to be in place before the rig is built, since the constructor reads the
        // settings.
        Directory.CreateDirectory(Path.Combine(folder, "config"));
        File.WriteAllText(Path.Combine(folder, "config", UserSettingsFile.FileName), """{"Audio": {"EffectVolume": 0.2}}""");
        using var rig = given is null ? new SettingsRig(folder) : new SettingsRig(folder, (UserSettings.EffectVolumeKey, given));

        Assert.Equal(expected, UserSettings.Current.EffectVolume);
        Assert.Equal(expected, SoundManager.Instance!.volume.se);
    }

    [Fact]
    public void A_volume_change_reaches_the_sources_on_the_next_frame()
    {
        using var rig = new SettingsRig(folder);
        var screen = rig.Open();
        var sources = Sources();

        rig.FocusByTab(screen.effectSlider.Button);
        rig.Key(Key.Left);
        // Key has already run the frame that takes the press; this one gives the sources their
        // next frame to pick up the new volume.
        rig.Host.RunFrame();

        Assert.Equal(0.7f, sources[1].Volume, 3);
        // Assert.All passes on an empty list, so the indexed check above also proves that there is
        // at least one effect source.
        Assert.All(sources.Skip(1), s => Assert.Equal(0.7f, s.Volume, 3));
        Assert.Equal(SoundVolume.DefaultBgm, sources[0].Volume, 3);
    }

    [Fact]
    public void The_arrows_step_a_focused_slider_and_leave_the_focus_on_it()
    {
        using var rig = new SettingsRig(folder);
        var screen = rig.Open();
        rig.FocusByTab(screen.musicSlider.Button);

        rig.Key(Key.Right);
        Assert.Equal(0.4f, screen.musicSlider.Value, 4);
        Assert.Same(screen.musicSlider.Button, KeyboardFocus.FocusedButton);
        // Eight steps of 0.05 bring 0.4 down to zero; the other four check that the value stops
        // there and that the focus does not slip off at the end of the track.
        for (var i = 0; i < 12; i++) rig.Key(Key.Left);
        Assert.Equal(0f, screen.musicSlider.Value);
        Assert.Equal("0%", screen.musicValueText.Value);
        Assert.Same(screen.musicSlider.Button, KeyboardFocus.FocusedButton);

        // Up and Down still move the focus on, to the other slider below.
        rig.Key(Key.Down);
        Assert.Same(screen.effectSlider.Button, KeyboardFocus.FocusedButton);
        Assert.Equal(0f, screen.musicSlider.Value);
    }

    [Fact]
    public void A_press_sets_the_value_where_it_lands_a_drag_follows_and_only_the_release_saves()
    {
        using var rig = new SettingsRig(folder);
        var slider = rig.Open().musicSlider;

        // Press, move and release are sent separately, each followed by a frame, so the value can
        // be checked while the pointer is still down. Positions are compared to two decimals only,
        // as they come from screen coordinates.
        rig.Backend.PressPointer(SettingsRig.Across(slider, 0.8f));
        rig.Host.RunFrame();
        Assert.Equal(0.8f, slider.Value, 2);
        rig.Backend.MovePointer(SettingsRig.Across(slider, 0.2f));
        rig.Host.RunFrame();
        Assert.Equal(0.2f, slider.Value, 2);
        Assert.Equal(0.2f, SoundManager.Instance!.volume.bgm, 2);
        // The sound already follows the drag, but the key must still be absent from the file: a
        // save for each movement would show up here.
        Assert.Null(rig.SavedFile()[UserSettings.MusicVolumeKey]);

        // Past the end of the track the value stops at the end.
        rig.Backend.MovePointer(SettingsRig.Across(slider, 1.4f));
        // 1.4 lies beyond the right end of the track, so the value is held at exactly 1 and that
        // is what the release saves.
        rig.Backend.ReleasePointer(SettingsRig.Across(slider, 1.4f));
        rig.Host.RunFrames(2);
        Assert.Equal(1f, slider.Value);
        Assert.Equal("1", rig.SavedFile()[UserSettings.MusicVolumeKey]);
        Assert.Equal("100%", rig.Screen.musicValueText.Value);
    }

    [Fact]
    public void A_press_right_after_the_screen_opens_changes_nothing()
    {
        using var rig = new SettingsRig(folder);
        // Opened directly because rig.Open would let the press guard settle, and the test needs
        // the guard still active. Had the tap counted, the slider would stand near 0.9 instead of
        // at its default.
        Assert.True(SettingsScreen.Open());
        rig.Host.RunFrame();
        var slider = rig.Screen.musicSlider;

        rig.Backend.Tap(SettingsRig.Across(slider, 0.9f));
        rig.Host.RunFrames(3);

        Assert.Equal(SoundVolume.DefaultBgm, slider.Value, 3);
    }

    [Fact]
    public void Esc_closes_the_screen_and_leaves_the_title_as_it_was()
    {
        using var rig = new SettingsRig(folder);
        var screen = rig.Open();

        rig.Key(Key.Escape);

        Assert.False(screen.IsShowing);
        Assert.True(rig.Screens.titlePresenter.SceneObject.ActiveSelf);
        Assert.False(rig.Screen.IsShowing);
        // The same Esc must not also reach the title beneath, where it would bring up the quit
        // dialog.
        Assert.False(SceneObjectIsShowing("QuitDialog", rig));

        // The close button does the same; a second Esc on the bare title asks whether to quit, as before.
        rig.Open();
        rig.Click(rig.Screen.closeButton);
        Assert.False(rig.Screen.IsShowing);
        rig.Key(Key.Escape);
        Assert.True(SceneObjectIsShowing("QuitDialog", rig));
    }

    [Fact]
    public void The_full_screen_switch_and_F11_follow_the_window_and_are_saved()
    {
        using var rig = new SettingsRig(folder);
        var screen = rig.Open();

        rig.Click(screen.fullscreenButton);
        Assert.True(rig.Backend.IsFullscreen);
        Assert.Equal(SettingsScreen.On, Caption(screen.fullscreenButton));

        // F11 goes round the button, so the caption and the saved value have to follow the
        // window's state and not the last click.
        rig.Key(Key.F11);
        Assert.False(rig.Backend.IsFullscreen);
        Assert.Equal(SettingsScreen.Off, Caption(screen.fullscreenButton));
        Assert.Equal("False", rig.SavedFile()[UserSettings.FullscreenKey]);
    }

    [Fact]
    public void A_size_preset_resizes_the_window_at_once_leaving_full_screen()
    {
        using var rig = new SettingsRig(folder);
        var screen = rig.Open();
        // Full screen is switched on first so that choosing a size has something to leave, and so
        // that the "False" in the file below is a change from the "True" saved here.
        rig.Click(screen.fullscreenButton);

        rig.Click(screen.sizeButtons[1]);

        Assert.Equal((720, 1280), (rig.Backend.ScreenWidth, rig.Backend.ScreenHeight));
        Assert.False(rig.Backend.IsFullscreen);
        Assert.Equal("720x1280", rig.SavedFile()[UserSettings.WindowSizeKey]);
        Assert.Equal("False", rig.SavedFile()[UserSettings.FullscreenKey]);
        // The highlight marks the chosen preset and is off on another one, so the buttons act as
        // one choice.
        Assert.Equal(SettingsScreen.OnColor, screen.sizeButtons[1].GetComponent<Image>()!.Color);
        Assert.Equal(SettingsScreen.OffColor, screen.sizeButtons[0].GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_data_folder_is_shown_and_opened_with_the_path_as_one_argument()
    {
        using var rig = new SettingsRig(folder);
        var screen = rig.Open();
        Assert.Equal(rig.DataDirectory, screen.dataFolderText.Value);

        rig.Click(screen.openFolderButton);

        var launch = Assert.Single(rig.Launches);
        Assert.Equal(FolderOpener.FileManager, launch.FileName);
        // The path is a single ArgumentList entry and no shell is used, so spaces or special
        // characters in it cannot split it into several arguments.
        Assert.Equal([Path.GetFullPath(rig.DataDirectory)], launch.ArgumentList);
        Assert.False(launch.UseShellExecute);
    }

    [Fact]
    public void A_folder_that_does_not_exist_is_not_opened()
    {
        using var rig = new SettingsRig(folder);
        // The directory is never created. Its name holds spaces and a semicolon, so it would also
        // stand out in the recorded launches if an attempt were made.
        var missing = Path.Combine(folder, "gone; rm -rf ~");

        Assert.False(FolderOpener.Current.Open(missing));

        Assert.Empty(rig.Launches);
    }

    private static string Caption(Button button) => button.SceneObject.GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// Looks the object up by name beside the dialog presenter. One that is not found counts as not
    /// showing, and ActiveInHierarchy also turns false when a parent is switched off.
    /// </summary>
    private static bool SceneObjectIsShowing(string name, SettingsRig rig) =>
        rig.Screens.dialogPresenter.SceneObject.Transform.Parent!.Find(name) is { } o && o.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The order of the components matters to the caller: index 0 plays at the music volume and the
    /// later ones at the effect volume.
    /// </summary>
    private static List<AudioSource> Sources()
    {
        var sources = new List<AudioSource>();
        SoundManager.Instance!.SceneObject.GetComponents(sources);
        return sources;
    }

    /// <summary>
    /// Runs after the test's own using has disposed the rig, so the host is finished with the
    /// folder before it is deleted.
    /// </summary>
    public void Dispose() => SettingsRig.DeleteFolder(folder);
}
