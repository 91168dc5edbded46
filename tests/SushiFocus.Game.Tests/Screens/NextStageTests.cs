/*
 * Covers what the screen between stages displays and saves, and where its button leads. Show
 * counts the clear and saves progress on every tenth stage before the last, but leaves
 * GlobalParams.StageNumber alone; the tap on the next button moves the stage on. After the last
 * stage the same button needs a network connection and fades to the result screen, which resets
 * the stage to 1.
 */
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;

namespace SushiFocus.Game.Tests.Screens;

public sealed class NextStageTests : IDisposable
{
    /// <summary>
    /// A value that no row would save, so finding it afterwards proves that Show did not write the
    /// stage.
    /// </summary>
    private const int SavedStageSentinel = 5;

    private readonly ConfirmNextRig rig;

    public NextStageTests() => rig = new ConfirmNextRig();

    private NextPresenter Next => rig.Host.nextPresenter;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// What is saved is the coming stage, so clearing 10 stores 11. Stage 200 is also a tenth
    /// stage, but with no stage 201 to resume at it saves nothing and shows the result teaser
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(1, "NEXT 2/200", "", SavedStageSentinel)]
    [InlineData(9, "NEXT 10/200", "", SavedStageSentinel)]
    [InlineData(10, "NEXT 11/200", "進捗を保存しました", 11)]
    [InlineData(190, "NEXT 191/200", "進捗を保存しました", 191)]
    [InlineData(200, "あなたの脳年齢は...", "", SavedStageSentinel)]
    public void The_counter_names_the_coming_stage_and_every_tenth_stage_is_saved(int stage, string title, string note, int savedStage)
    {
        Prefs.SetInt(PrefsKey.StageNumber, SavedStageSentinel);
        Prefs.SetInt(PrefsKey.TotalClearCount, 41);
        // A saved rank must not reach rankingText, which holds either the save note or nothing.
        Prefs.SetInt(PrefsKey.GameCenterRank, 3);
        GlobalParams.StageNumber = stage;
        Next.Show();
        Assert.Equal(title, Next.titleText.Value);
        Assert.Equal(note, Next.rankingText.Value);
        Assert.Equal(savedStage, Prefs.GetInt(PrefsKey.StageNumber));
        Assert.Equal(42, Prefs.GetInt(PrefsKey.TotalClearCount));
        // Show must not advance the stage itself, or the tap on the button would skip one.
        Assert.Equal(stage, GlobalParams.StageNumber);
    }

    [Fact]
    public void The_next_button_opens_the_following_stage_and_stops_the_celebration()
    {
        GlobalParams.StageNumber = 4;
        // Starts the particles first, so the last check has something that must have been stopped.
        PolygonObjectManager.Instance!.ShowParticle();
        Next.Show();
        rig.Fx.Host.RunFrame();
        rig.Tap(Next.nextButton);
        Assert.Equal(5, GlobalParams.StageNumber);
        Assert.False(Next.SceneObject.ActiveSelf);
        Assert.True(rig.Host.selectPresenter.SceneObject.ActiveSelf);
        Assert.False(PolygonObjectManager.Instance!.particle.IsEmitting);
    }

    [Fact]
    public void At_the_end_of_the_run_the_next_button_waits_for_the_network_then_fades_to_the_result()
    {
        rig.Remote.Values[FBConfigKey.TotalStage] = "20";
        GlobalParams.StageNumber = 20;
        Next.Show();
        rig.Fx.Host.RunFrame();
        ConfirmNextRig.SetOffline(true);
        rig.Tap(Next.nextButton);
        // One second is longer than the fade to the result takes, so a transition wrongly started
        // while offline would have finished by the checks below.
        rig.Fx.Host.RunSeconds(1);
        Assert.True(rig.ShowsNetworkErrorOk);
        Assert.True(Next.SceneObject.ActiveSelf);
        Assert.False(rig.Host.resultPresenter.SceneObject.ActiveSelf);
        Assert.Contains("ShowBanner " + FBConfigValue.MaxBannerId, rig.Max.Calls);

        ConfirmNextRig.SetOffline(false);
        rig.Tap(rig.Host.dialogPresenter.okButton);
        Assert.False(rig.ShowsNetworkErrorOk);
        // With the connection back and the dialog closed, the button is tapped again to start the
        // transition.
        rig.Tap(Next.nextButton);
        // Input is locked as soon as the fade starts; within 0.6 simulated seconds the result
        // screen has replaced this one.
        Assert.False(Next.canvasGroup.Interactable);
        rig.Fx.Host.RunSeconds(0.6f);
        Assert.False(Next.SceneObject.ActiveSelf);
        Assert.True(rig.Host.resultPresenter.SceneObject.ActiveSelf);
        // The result screen has closed the run.
        Assert.Equal(1, GlobalParams.StageNumber);
    }
}
