/*
 * Creates the objects of the main scene in code and wires them together; GameScenes registers
 * Build for build index 0. Build first makes three canvases, then the ad manager and the host,
 * then the screens, which Screen creates bare and the layout classes fill. Order matters because
 * screens refer to one another: a reference can only be copied once the host's field holds it. The
 * play, confirm and next layouts therefore run after all the screens exist.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.App;
using SushiFocus.Game.App.Debug;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.History;

namespace SushiFocus.Game.Content;

/// <summary>
/// Builds the main scene: the screen host, the screens on a portrait canvas, the dialog
/// overlay above them and the full-screen transition image on top. Every reference the host and the
/// screens need is set here, and the debug console (F12) is added.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>
    /// The three colours are shared with the other layout classes, so a change here shows on many
    /// screens.
    /// </summary>
    public static readonly Color Ink = new(0.25f, 0.16f, 0.14f);
    public static readonly Color Paper = new(1f, 0.96f, 0.9f);
    public static readonly Color Tuna = new(0.78f, 0.12f, 0.16f);

    public static void Build(Scene scene)
    {
        // A higher sort order lies on top; the steps of ten leave room to slip a canvas in
        // between.
        var screens = UiBuild.Canvas("Screens", sortOrder: 0);
        var dialogs = UiBuild.Canvas("Dialogs", sortOrder: 10);
        var transition = UiBuild.Canvas("Transition", sortOrder: 20, wholeWindow: true);

        DesktopAds.Install();
        var adManager = new SceneObject("AdManager").AddComponent<AdManager>();
        var host = new SceneObject("BasePresenter").AddComponent<BasePresenter>();
        host.splashPresenter = SplashScreenLayout.Build(Screen<SplashPresenter>("Splash", screens.Transform, null), adManager);
        host.titlePresenter = TitleScreenLayout.Build(Screen<TitlePresenter>("Title", screens.Transform, null), adManager);
        // The splash is built before the title exists, so this link can only be made now; the
        // title's link to the select screen below waits for the same reason.
        host.splashPresenter.titlePresenter = host.titlePresenter;
        host.selectPresenter = Screen<SelectPresenter>("Select", screens.Transform, null);
        host.titlePresenter.selectPresenter = host.selectPresenter;
        host.confirmPresenter = Screen<ConfirmPresenter>("Confirm", screens.Transform, null);
        host.nextPresenter = Screen<NextPresenter>("Next", screens.Transform, null);
        host.resultPresenter = ResultScreenLayout.Build(Screen<ResultPresenter>("Result", screens.Transform, null), host.titlePresenter, adManager);
        var dailyCard = DailyCardLayout.Build(Screen<DailyCardPresenter>("DailyCard", screens.Transform, null), host.titlePresenter, adManager);
        // The daily card and the history start inactive, and are switched off only after their
        // layouts have filled them.
        dailyCard.SceneObject.SetActive(false);
        host.nextPresenter.dailyCard = dailyCard;
        var recorder = new SceneObject("HistoryRecorder").AddComponent<HistoryRecorder>();
        recorder.selectPresenter = host.selectPresenter;
        recorder.resultPresenter = host.resultPresenter;
        recorder.dailyCard = dailyCard;
        var history = HistoryScreenLayout.Build(Screen<HistoryPresenter>("History", screens.Transform, null), host.titlePresenter);
        history.SceneObject.SetActive(false);
        host.titlePresenter.historyPresenter = history;
        host.dialogPresenter = DialogScreenLayout.Build(Screen<DialogPresenter>("Dialog", dialogs.Transform, null));
        // These layouts read host fields set above; NextScreenLayout, for one, copies
        // selectPresenter and resultPresenter, and would copy nulls if it ran earlier.
        PlayScreenLayout.Build(host.selectPresenter, host.confirmPresenter, adManager);
        ConfirmScreenLayout.Build(host.confirmPresenter, host, adManager);
        NextScreenLayout.Build(host.nextPresenter, host, adManager);

        // Starts fully transparent over the whole window and is no raycast target, so the screens
        // under it stay visible and can be pressed.
        var cover = UiBuild.Panel(UiBuild.Stretched("TransitionImage", transition.Transform), Color.Black.WithAlpha(0f));
        cover.RaycastTarget = false;
        host.transitionImage = cover;

        // Hands over the method itself without calling it, so achievements are reset only when the
        // console invokes it.
        DebugConsole.Create().Options.ResetAchievements = IosRankingManager.ResetAchievement;
    }

    /// <summary>A screen object with its canvas group and fixed-ratio root; a caption until the screen is laid out.</summary>
    private static T Screen<T>(string name, Transform parent, string? caption) where T : ScreenPresenter, new()
    {
        var o = UiBuild.Stretched(name, parent);
        // The presenter is attached before its canvas group and root are assigned, so code that
        // runs on attaching cannot count on those two fields.
        var presenter = o.AddComponent<T>();
        presenter.canvasGroup = o.AddComponent<CanvasGroup>();
        presenter.fixScreenRateObject = UiBuild.Stretched("FixScreenRate", o.Transform);
        if (caption is not null)
        {
            UiBuild.Label(UiBuild.Placed("Caption", presenter.fixScreenRateObject.Transform, new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(1000, 160)), caption, 96, Ink);
        }
        return presenter;
    }
}
