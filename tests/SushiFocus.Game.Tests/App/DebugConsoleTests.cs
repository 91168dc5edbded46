/*
 * Works the debug console as a user would, with keys and taps on a headless host, and checks both
 * the static stage number and the saved keys it changes. The constructor creates the console and
 * runs one frame, so every test begins with it closed on stage 5. PressKey and Click queue input
 * and then run frames, since nothing reacts until the host processes it. F12 has to come first
 * wherever an option is to be changed.
 */
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App;
using SushiFocus.Game.App.Debug;

namespace SushiFocus.Game.Tests.App;

public sealed class DebugConsoleTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly DebugConsole console;

    public DebugConsoleTests()
    {
        GlobalParams.StageNumber = 5;
        console = DebugConsole.Create();
        fx.Host.RunFrame();
    }

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Starts_closed_drawing_nothing_and_F12_toggles_it()
    {
        Assert.False(console.IsOpen);
        Assert.Empty(fx.Host.LastFrame.Ui);

        PressKey(Key.F12);
        Assert.True(console.IsOpen);
        Assert.NotEmpty(fx.Host.LastFrame.Ui);

        PressKey(Key.F12);
        Assert.False(console.IsOpen);
    }

    [Fact]
    public void While_closed_keys_change_nothing()
    {
        PressKey(Key.Right);
        Assert.Equal(5, GlobalParams.StageNumber);
        // The saved key must not even exist, which also rules out a write of the unchanged value
        // 5.
        Assert.False(Prefs.HasKey(PrefsKey.StageNumber));
    }

    /// <summary>
    /// The stage moves by 1 from 5, to 6 or 4. TotalPoint has no saved value, counts as 0 and moves
    /// by 5, while the stage stays at 5.
    /// </summary>
    [Theory]
    [InlineData("CurrentStage", "+", 6, 0)]
    [InlineData("CurrentStage", "-", 4, 0)]
    [InlineData("TotalPoint", "+", 5, 5)]
    public void Clicking_a_settings_button_steps_it(string option, string caption, int stage, int totalPoint)
    {
        PressKey(Key.F12);
        Click(option, caption);
        Assert.Equal(stage, GlobalParams.StageNumber);
        Assert.Equal(totalPoint, Prefs.GetInt(PrefsKey.TotalPlayStage));
        Assert.Equal(option, console.Selected.Name);
    }

    [Fact]
    public void Arrow_keys_pick_and_change_options_and_enter_runs_an_action()
    {
        var resets = 0;
        console.Options.ResetAchievements = () => resets++;
        PressKey(Key.F12);

        PressKey(Key.Right);
        Assert.Equal(6, GlobalParams.StageNumber);
        Assert.Equal(6, Prefs.GetInt(PrefsKey.StageNumber));

        PressKey(Key.Down);
        PressKey(Key.Right);
        Assert.Equal(5, Prefs.GetInt(PrefsKey.TotalPlayStage));

        PressKey(Key.Down);
        PressKey(Key.Enter);
        Assert.Equal(1, resets);

        // The selection stands on the third option, ResetAchievement. Three steps up pass
        // TotalPoint and CurrentStage and then wrap round to the last option, CloseScreen.
        PressKey(Key.Up);
        PressKey(Key.Up);
        PressKey(Key.Up);
        Assert.Equal("CloseScreen", console.Selected.Name);
        PressKey(Key.Enter);
        Assert.False(console.IsOpen);
    }

    [Fact]
    public void The_close_button_closes_the_console()
    {
        PressKey(Key.F12);
        Click("CloseScreen", "Run");
        Assert.False(console.IsOpen);
        Assert.Empty(fx.Host.LastFrame.Ui);
    }

    private void PressKey(Key key)
    {
        fx.Backend.PressKey(key);
        fx.Host.RunFrame();
    }

    private void Click(string option, string caption)
    {
        var buttons = new List<Button>();
        console.SceneObject.GetComponentsInChildren(buttons);
        // Captions such as "+" occur under more than one option, so the button is found by its own
        // name together with its parent's name. Assert.Single fails if that pair is missing or
        // ambiguous.
        var button = Assert.Single(buttons, b => b.SceneObject.Name == caption && b.Transform.Parent?.SceneObject.Name == option);
        // A tap made before the guard has settled may be ignored, so this must come before the
        // tap.
        PressGuard.Settle(fx.Host);
        fx.Backend.Tap(((RectTransform)button.Transform).ScreenRect.Center);
        fx.Host.RunFrames(2);
    }
}
