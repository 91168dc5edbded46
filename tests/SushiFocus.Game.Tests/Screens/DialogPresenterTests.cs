/*
 * Tests the dialog overlay of the main scene: which panel, texts and buttons each DialogType
 * brings up, and what each button does. The constructor swaps in fake services, a recording URL
 * opener and a working network before it loads the scene, then switches the splash off. Show opens
 * a dialog through the presenter host as the game does, and Press taps a button on screen, so a
 * test reads as a show, a press and checks on the state left behind.
 */
using SushiFocus.Game.Tests.App;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;
using SushiFocus.Game.Tests.Ads.Fakes;
using static SushiFocus.Game.Screens.Enums;

namespace SushiFocus.Game.Tests.Screens;

public sealed class DialogPresenterTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly List<Uri> opened = [];

    public DialogPresenterTests()
    {
        var services = AdServices.Current;
        services.Max = new FakeMax();
        services.Five = new FakeFive();
        services.Analytics = new FakeAnalytics();
        // Records addresses in the list instead of handing them to the system, so tests can check
        // what would have been opened.
        Application.UrlOpener = opened.Add;
        Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        GameScenes.Register();
        fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        // The splash would drive start-up on its own; these tests press the dialog's buttons by hand.
        Host.splashPresenter.SceneObject.SetActive(false);
        fx.Host.RunFrame();
    }

    public void Dispose() => fx.Dispose();

    private static BasePresenter Host => BasePresenter.Instance!;
    private static DialogPresenter Dialog => Host.dialogPresenter;
    private static bool Open => Dialog.SceneObject.ActiveSelf;

    /// <summary>
    /// The order matters: tests refer to panels by position, with 0 for errors, 1 for continue, and
    /// 2 and 3 for the tracking dialogs.
    /// </summary>
    private static SceneObject[] Panels => [Dialog.errorDialog, Dialog.RetryDialog, Dialog.trackingDialog1, Dialog.trackingDialog2];

    private void Show(DialogType type)
    {
        Host.ShowDialog(type);
        fx.Host.RunFrame();
    }

    private void Press(Button button)
    {
        // Without this check a tap on a hidden button would do nothing, and a test that expects no
        // effect would pass for the wrong reason.
        Assert.True(button.SceneObject.ActiveInHierarchy, button.Name + " is not on screen");
        PressGuard.Settle(fx.Host);
        fx.Backend.Tap(((RectTransform)button.Transform).ScreenRect.Center);
        fx.Host.RunFrames(3);
    }

    [Theory]
    [InlineData(DialogType.NetWorkErrorRetry, "ERROR", "ネットワーク環境を\n確認してください", false)]
    [InlineData(DialogType.NetWorkErrorOk, "ERROR", "ネットワーク環境を\n確認してください", true)]
    [InlineData(DialogType.GameCenterError, "ERROR", "GameCenterに\nログインできていません", true)]
    [InlineData(DialogType.AppUpdate, "重要", "アプリを最新版に更新してください\n最新版のみ楽天リワードポイントが\n付与されます", true)]
    public void Error_types_share_one_panel_with_their_texts_and_exactly_one_button(DialogType type, string title, string detail, bool ok)
    {
        // Leaves the continue panel active first, so the error type has to hide it and not merely
        // show its own.
        Show(DialogType.Continue);
        Show(type);
        Assert.Equal([true, false, false, false], Panels.Select(p => p.ActiveSelf));
        Assert.Equal(title, Dialog.errorDialogTitleText.Value);
        Assert.Equal(detail, Dialog.errorDialogDetailText.Value);
        Assert.Equal(ok, Dialog.okButton.SceneObject.ActiveSelf);
        Assert.Equal(!ok, Dialog.retryButton.SceneObject.ActiveSelf);
        Assert.Equal(type, Dialog.showType);
    }

    [Theory]
    [InlineData(DialogType.Continue, 1)]
    [InlineData(DialogType.Tracking1, 2)]
    [InlineData(DialogType.Tracking2, 3)]
    public void Other_types_show_only_their_own_panel_even_after_an_error(DialogType type, int panel)
    {
        Show(DialogType.NetWorkErrorOk);
        Show(type);
        Assert.True(Open);
        // Builds the expected flags from the index: panel 2 gives false, false, true, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == panel), Panels.Select(p => p.ActiveSelf));
    }

    [Theory]
    [InlineData(DialogType.AppUpdate, true)]
    [InlineData(DialogType.NetWorkErrorOk, false)]
    [InlineData(DialogType.GameCenterError, false)]
    public void Ok_closes_and_opens_the_store_page_only_for_the_update_request(DialogType type, bool opensStore)
    {
        Show(type);
        Press(Dialog.okButton);
        Assert.False(Open);
        // The store page is opened exactly once for the update request; the other two types must
        // leave the list empty.
        Assert.Equal(opensStore ? [new Uri(Util.GetGooglePlayStoreUrl())] : [], opened);
        Assert.Equal(type, Dialog.showType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Retry_closes_only_once_the_network_is_back(bool online)
    {
        Show(DialogType.NetWorkErrorRetry);
        // Changed after the dialog is up, so the retry button has to check the network at the
        // press. Mobile data counts as online just as the local network does.
        Application.ReachabilityOverride = online ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
        Press(Dialog.retryButton);
        Assert.Equal(!online, Open);
        // Closing switches off the whole screen but not the panel inside it, whose own flag stays
        // set until the next dialog is shown.
        Assert.True(Dialog.errorDialog.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 37)]
    [InlineData(false, 1)]
    public void Continue_opens_the_play_screen_from_the_title_and_no_starts_a_new_run_first(bool yes, int stage)
    {
        // A run in progress with a distinct value in each saved field, so that the checks below
        // can tell a kept run from a reset one.
        Prefs.SetInt(PrefsKey.StageNumber, 37);
        Prefs.SetInt(PrefsKey.TotalPlayStage, 36);
        Prefs.SetFloat(PrefsKey.AnswerTime, 80.5f);
        PrefsUtility.SetList(PrefsKey.CorrectCount, new List<bool> { true, false, true });
        GlobalParams.StageNumber = 37;
        Host.titlePresenter.SceneObject.SetActive(true);
        Show(DialogType.Continue);

        Press(yes ? Dialog.yesButton : Dialog.noButton);

        Assert.False(Open);
        Assert.False(Host.titlePresenter.SceneObject.ActiveSelf);
        Assert.True(Host.selectPresenter.SceneObject.ActiveSelf);
        Assert.Equal(stage, GlobalParams.StageNumber);
        Assert.Equal(stage, Prefs.GetInt(PrefsKey.StageNumber));
        // Yes keeps the run at stage 37 with 36 plays, 80.5 seconds and three results. No starts
        // over at stage 1 with the counters at zero and an empty list, which is still stored as
        // JSON and not removed.
        Assert.Equal(yes ? 36 : 0, Prefs.GetInt(PrefsKey.TotalPlayStage));
        Assert.Equal(yes ? 80.5f : 0f, Prefs.GetFloat(PrefsKey.AnswerTime));
        Assert.Equal(yes ? "{\"target\":[true,false,true]}" : "{\"target\":[]}", Prefs.GetString(PrefsKey.CorrectCount));
    }

    [Fact]
    public void First_tracking_ok_restarts_ad_start_up_through_the_splash_and_closes()
    {
        var ads = Host.splashPresenter.adManager;
        Show(DialogType.Tracking1);
        // Checked before the press so that the later true can only come from the button; the
        // splash is switched off and does not start the ads itself.
        Assert.False(ads.NowInitialize);
        Press(Dialog.trackingDialog1OkButton);
        Assert.True(ads.NowInitialize);
        Assert.False(Open);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Second_tracking_buttons_only_close(bool setting)
    {
        Show(DialogType.Tracking2);
        Press(setting ? Dialog.trackingDialog2SettingButton : Dialog.trackingDialog2CloseButton);
        Assert.False(Open);
        Assert.Empty(opened);
        // Unlike the first tracking dialog, neither button here starts the ads, and the setting
        // button opens no address.
        Assert.False(Host.splashPresenter.adManager.NowInitialize);
        Assert.True(Dialog.trackingDialog2.ActiveSelf);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void An_undefined_type_is_rejected_after_the_overlay_opened_with_every_panel_hidden(int value)
    {
        // Puts up a valid dialog first, so there is a visible panel that the undefined type must
        // hide.
        Show(DialogType.AppUpdate);
        // The exception comes late: by then the overlay is active, the panels are hidden and
        // showType holds the bad value, as the checks below require. A caller that catches it is
        // left with an empty overlay on screen.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Host.ShowDialog((DialogType)value));
        Assert.Equal("type", e.ParamName);
        Assert.Equal((DialogType)value, e.ActualValue);
        Assert.True(Open);
        Assert.All(Panels, p => Assert.False(p.ActiveSelf));
        Assert.Equal((DialogType)value, Dialog.showType);
    }
}
