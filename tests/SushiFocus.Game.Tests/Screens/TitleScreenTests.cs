/*
 * Checks the title screen's buttons, dialogs and badge against saved progress, remote
 * configuration and network state. A test stores the Prefs and flags that the title reads on
 * opening, then calls ShowTitle, which fills the fake configuration, loads the main scene and
 * shows the title. Press then taps a button and runs three frames, so the effect can be read from
 * dialogs, Prefs or the probes. The host field is null until ShowTitle has run, so Title and
 * DialogShowing must not be used earlier.
 */
using SushiFocus.Game.Tests.App;
using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.Screens;

public sealed class TitleScreenTests : IDisposable
{
    private readonly HeadlessFixture fx = new(1080, 1920);
    private readonly FakeRemoteConfig remote = new();
    private readonly PortalProbe points = new();
    private BasePresenter host = null!;

    public TitleScreenTests()
    {
        fx.Host.GetService<IRemoteConfigService>(_ => remote);
        AdServices.Current.RewardPoints = points;
        FBConfigUtility.IsFetchError = false;
        GlobalParams.IsShowInterstitialMax = false;
    }

    /// <summary>
    /// IsFetchError is static and one test row sets it, so it is cleared again before later tests
    /// can read it.
    /// </summary>
    public void Dispose()
    {
        FBConfigUtility.IsFetchError = false;
        fx.Dispose();
    }

    private TitlePresenter Title => host.titlePresenter;

    /// <summary>Loads the main scene with its 3D scene, shows the title and lets its first frame wire the buttons.</summary>
    private TitlePresenter ShowTitle(params (string Key, string Value)[] remoteValues)
    {
        // The values go in before the scene loads, so the first Show already finds them.
        foreach (var (key, value) in remoteValues) remote.Values[key] = value;
        GameScenes.Register();
        fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        fx.Host.RunFrame();
        host = BasePresenter.Instance!;
        Title.Show();
        fx.Host.RunFrame();
        return Title;
    }

    private void Press(Button button)
    {
        PressGuard.Settle(fx.Host);
        fx.Backend.Tap(((RectTransform)button.Transform).ScreenRect.Center);
        fx.Host.RunFrames(3);
    }

    /// <summary>
    /// Checks both the open state and the type, since showType alone does not tell whether a dialog
    /// is open.
    /// </summary>
    private bool DialogShowing(Enums.DialogType type) =>
        host.dialogPresenter.SceneObject.ActiveSelf && host.dialogPresenter.showType == type;

    /// <summary>
    /// The cap is total - 9: with 200 stages it is 191, so 192 and 195 go back to 191 while 190
    /// stays. For 10 stages it is 1, and for 4 it would be -5 but is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 1, false)]
    [InlineData(190, 200, 190, true)]
    [InlineData(191, 200, 191, true)]
    [InlineData(192, 200, 191, true)]
    [InlineData(195, 200, 191, true)]
    [InlineData(5, 10, 1, false)]
    [InlineData(7, 4, 1, false)]
    public void Start_resumes_no_later_than_the_first_of_the_last_ten_stages_and_asks_to_continue_past_stage_one(
        int savedStage, int totalStage, int playedStage, bool asksToContinue)
    {
        Prefs.SetInt(PrefsKey.StageNumber, savedStage);
        var title = ShowTitle((FBConfigKey.TotalStage, totalStage.ToString()));

        Press(title.startButton);

        Assert.Equal(playedStage, GlobalParams.StageNumber);
        // In these rows the played stage is never above the saved one, so this expects the lowered
        // stage to be saved too: 195 becomes 191 in Prefs.
        Assert.Equal(Math.Min(savedStage, playedStage), Prefs.GetInt(PrefsKey.StageNumber));
        Assert.Equal(asksToContinue, DialogShowing(Enums.DialogType.Continue));
        Assert.Equal(asksToContinue, title.SceneObject.ActiveSelf);
        Assert.Equal(!asksToContinue, host.selectPresenter.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The pieces are weighted by 100: 1.0.10 gives 10010, above the 10000 of 1.0.0, and asks for
    /// an update, while 0.9.99 gives 999 and does not. The last three rows hide the service buttons
    /// for one reason each: the camouflage version equals the app's, the camouflage switch is on,
    /// or the fetch failed.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", "0.9", "false", false, true, false)]
    // Weighted from the last piece, two pieces count as older than three: 1.1 is 101 against 10000.
    [InlineData("1.1", "0.9", "false", false, false, false)]
    [InlineData("1.0.10", "0.9", "false", false, true, false)]
    [InlineData("1.0.0", "0.9", "false", false, false, false)]
    [InlineData("0.9.99", "0.9", "false", false, false, false)]
    [InlineData("1.0.1", Application.Version, "false", false, false, true)]
    [InlineData("1.0.1", "0.9", "true", false, false, true)]
    [InlineData("1.0.1", "0.9", "false", true, false, true)]
    public void Showing_asks_for_a_newer_version_unless_in_review_mode_or_after_a_failed_fetch(
        string updateVersion, string camouflageVersion, string camouflage, bool fetchError, bool asksToUpdate, bool hidesServices)
    {
        FBConfigUtility.IsFetchError = fetchError;
        var title = ShowTitle(
            (FBConfigKey.UpdateVersion, updateVersion),
            (FBConfigKey.CamouflageVersion, camouflageVersion),
            (FBConfigKey.Camouflage, camouflage));

        Assert.Equal(asksToUpdate, DialogShowing(Enums.DialogType.AppUpdate));
        // An update request also hides the portal button but leaves the review button, so the two
        // have different conditions.
        Assert.Equal(!(asksToUpdate || hidesServices), title.rakutenButton.SceneObject.ActiveSelf);
        Assert.Equal(!hidesServices, title.reviewButton.SceneObject.ActiveSelf);
        Assert.False(title.gamecenterButton.SceneObject.ActiveSelf);
        Assert.True(title.startButton.SceneObject.ActiveSelf && title.soundButton.SceneObject.ActiveSelf && title.infoButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Buttons_hidden_in_review_mode_stay_hidden_when_the_title_comes_back_in_normal_mode()
    {
        var title = ShowTitle((FBConfigKey.Camouflage, "true"));
        // Hiding is one-way here: a later Show under normal configuration leaves both buttons off.
        remote.Values[FBConfigKey.Camouflage] = "false";
        title.SceneObject.SetActive(false);

        title.Show();
        fx.Host.RunFrame();

        Assert.False(title.rakutenButton.SceneObject.ActiveSelf);
        Assert.False(title.reviewButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A stored 1 reads as muted; a missing key, 0 and 7 read as sound on, so a press then mutes
    /// and stores 1.
    /// </summary>
    [Theory]
    [InlineData(null, true, "UI/bt_soundoff")]
    [InlineData(0, true, "UI/bt_soundoff")]
    [InlineData(1, false, "UI/bt_soundon")]
    [InlineData(7, true, "UI/bt_soundoff")]
    public void Sound_button_saves_the_opposite_of_the_stored_mute_flag_and_shows_it(int? storedMute, bool nowMuted, string image)
    {
        if (storedMute is { } stored) Prefs.SetInt(PrefsKey.IsMute, stored);
        var title = ShowTitle();

        Press(title.soundButton);

        Assert.Equal(nowMuted ? 1 : 0, Prefs.GetInt(PrefsKey.IsMute));
        Assert.Equal(nowMuted, SoundManager.Instance!.volume.mute);
        Assert.Same(Resources.LoadTexture(image), title.soundButton.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void First_frame_shows_the_saved_mute_state_and_two_presses_come_back_to_it()
    {
        PrefsUtility.SetBool(PrefsKey.IsMute, true);
        var title = ShowTitle();
        var image = title.soundButton.GetComponent<Image>()!;
        // Compared before a press: the saved state must be applied by the first frame, not by the
        // button.
        Assert.Same(Resources.LoadTexture(TitlePresenter.SoundOffSprite), image.Sprite);
        Assert.True(SoundManager.Instance!.volume.mute);

        Press(title.soundButton);
        Press(title.soundButton);

        Assert.Equal(1, Prefs.GetInt(PrefsKey.IsMute));
        Assert.Same(Resources.LoadTexture(TitlePresenter.SoundOffSprite), image.Sprite);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void Info_opens_the_remote_address_when_online_and_reports_the_network_otherwise(NetworkReachability reachability, bool online)
    {
        var title = ShowTitle((FBConfigKey.InfoUrl, "https://info.example.org/news"));
        var opened = new List<Uri>();
        // Records the address instead of opening a browser; the offline row expects an empty list
        // and the network dialog.
        Application.UrlOpener = opened.Add;
        Application.ReachabilityOverride = reachability;

        Press(title.infoButton);

        Assert.Equal(online ? ["https://info.example.org/news"] : Array.Empty<string>(), opened.Select(u => u.OriginalString));
        Assert.Equal(!online, DialogShowing(Enums.DialogType.NetWorkErrorOk));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(12, true)]
    public void Badge_marks_the_portal_exactly_when_points_wait_and_the_portal_opens_at_once_without_an_interstitial(int unclaimed, bool badge)
    {
        points.UnclaimedPoints = unclaimed;
        var title = ShowTitle();
        Assert.Equal(badge, title.rakutenBadge.SceneObject.ActiveSelf);

        Press(title.rakutenButton);

        // Press runs just three frames after the tap, so a portal that waited longer for something
        // else would still count zero.
        Assert.Equal(1, points.PortalOpened);
    }

    /// <summary>
    /// Stands in for the reward service: the test sets the waiting points and counts portal
    /// openings, and logged actions are dropped.
    /// </summary>
    private sealed class PortalProbe : IRewardPoints
    {
        public int UnclaimedPoints { get; set; }

        public int PortalOpened { get; private set; }

        public void OpenPortal() => PortalOpened++;

        public void LogAction(string actionCode) { }
    }
}
