using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App.Debug;
using SushiFocus.Game.Content;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.Review;

namespace SushiFocus.Game.App;

/// <summary>
/// The desktop's own keys: Esc answers the topmost dialog with its closing button (the settings screen
/// closes), pauses an attempt, or on the title asks whether to quit; F11 and Alt+Enter switch full
/// screen and remember it as the settings screen does; Ctrl+Q quits the way the window's close button
/// does (every saved value is already on disk). At start the player's full-screen choice is applied.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    public BasePresenter screens = null!;

    /// <summary>The "quit the game?" card; made on the first frame, on the dialogs' layer.</summary>
    public QuitDialog? QuitDialog { get; private set; }

    /// <summary>The settings screen; made on the first frame, on the dialogs' layer above the quit card.</summary>
    public SettingsScreen? Settings { get; private set; }

    /// <summary>Adds the controls beside the screen host, on an object of their own.</summary>
    public static DesktopControls Install(BasePresenter screens)
    {
        var controls = new SceneObject("DesktopControls").AddComponent<DesktopControls>();
        controls.screens = screens;
        return controls;
    }

    protected override void Awake() =>
        // The debug console reads the arrows and Enter itself while it is open.
        KeyboardFocus.StandDownWhile(() => SceneObject.FindFirstActive<DebugConsole>() is { IsOpen: true });

    protected override void Start()
    {
        if (screens.dialogPresenter.SceneObject.Transform.Parent is { } dialogLayer)
        {
            QuitDialog = new QuitDialog(dialogLayer);
            Settings = SettingsScreenLayout.Build(dialogLayer);
            SettingsShowcase.InstallIfAsked(this);
        }
        UserSettings.Current.ApplyAtStart();
    }

    protected override void Update()
    {
        var host = GameHost.Current;
        var input = host.Input;
        if (input.KeyPressed(Key.F11, KeyModifiers.None) || input.KeyPressed(Key.Enter, KeyModifiers.Alt)) UserSettings.Current.SetFullscreen(!host.Backend.IsFullscreen);
        if (input.KeyPressed(Key.Q, KeyModifiers.Control))
        {
            host.Quit();
            return;
        }
        if (input.KeyPressed(Key.Escape, KeyModifiers.None)) Escape();
    }

    // Topmost first: the review prompt, the settings screen, the quit card, the dialog screen, then the screen underneath.
    private void Escape()
    {
        if (ReviewPromptPanel.Current is { IsOpen: true } review && KeyboardFocus.Press(review.LaterButton)) return;
        if (Settings is { IsShowing: true } settings)
        {
            settings.Escape();
            return;
        }
        if (QuitDialog is { IsShowing: true } quit)
        {
            KeyboardFocus.Press(quit.NoButton);
            return;
        }
        if (screens.dialogPresenter.SceneObject.ActiveSelf)
        {
            screens.dialogPresenter.Escape();
            return;
        }
        if (screens.selectPresenter.SceneObject.ActiveSelf && screens.selectPresenter.Escape()) return;
        if (screens.confirmPresenter.SceneObject.ActiveSelf)
        {
            screens.confirmPresenter.Escape();
            return;
        }
        var title = screens.titlePresenter;
        if (title.SceneObject.ActiveSelf && title.canvasGroup.Interactable) QuitDialog?.Show();
    }
}
