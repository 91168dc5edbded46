using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App.Debug;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.Review;

namespace SushiFocus.Game.App;

/// <summary>
/// The desktop's own keys: Esc answers the topmost dialog with its closing button, pauses an attempt,
/// or on the title asks whether to quit; F11 and Alt+Enter switch full screen; Ctrl+Q quits the way the
/// window's close button does (every saved value is already on disk).
/// </summary>
public sealed class DesktopControls : Behaviour
{
    public BasePresenter screens = null!;

    /// <summary>The "quit the game?" card; made on the first frame, on the dialogs' layer.</summary>
    public QuitDialog? QuitDialog { get; private set; }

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
        if (screens.dialogPresenter.SceneObject.Transform.Parent is { } dialogLayer) QuitDialog = new QuitDialog(dialogLayer);
    }

    protected override void Update()
    {
        var host = GameHost.Current;
        var input = host.Input;
        if (input.KeyPressed(Key.F11, KeyModifiers.None) || input.KeyPressed(Key.Enter, KeyModifiers.Alt)) host.Backend.ToggleFullscreen();
        if (input.KeyPressed(Key.Q, KeyModifiers.Control))
        {
            host.Quit();
            return;
        }
        if (input.KeyPressed(Key.Escape, KeyModifiers.None)) Escape();
    }

    // Topmost first: the review prompt, the quit card, the dialog screen, then the screen underneath.
    private void Escape()
    {
        if (ReviewPromptPanel.Current is { IsOpen: true } review && KeyboardFocus.Press(review.LaterButton)) return;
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
