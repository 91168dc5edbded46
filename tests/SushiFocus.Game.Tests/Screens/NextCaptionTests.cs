/*
 * Checks that each NextPresenter.Show picks the next button's caption by comparing the current
 * stage with the remotely configured run length.
 */
using SushiFocus.Engine.UI;
using SushiFocus.Game.App;
using SushiFocus.Game.Screens;

namespace SushiFocus.Game.Tests.Screens;

public sealed class NextCaptionTests : IDisposable
{
    private readonly ConfirmNextRig rig = new();

    private NextPresenter Next => rig.Host.nextPresenter;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Only the last stage leads to the result: 199 of 200 still leads to a stage, 200 does not.
    /// The rows with 20 show that the limit follows the remote value.
    /// </summary>
    [Theory]
    [InlineData(1, "200", "つぎのステージへ")]
    [InlineData(199, "200", "つぎのステージへ")]
    [InlineData(200, "200", "結果を見る")]
    [InlineData(20, "20", "結果を見る")]
    [InlineData(19, "20", "つぎのステージへ")]
    public void The_next_button_says_where_it_leads(int stage, string totalStage, string caption)
    {
        rig.Remote.Values[FBConfigKey.TotalStage] = totalStage;
        GlobalParams.StageNumber = stage;
        Next.Show();
        Assert.Equal(caption, Next.nextCaptionText.Value);
        Assert.Same(Next.nextButton.Transform, Next.nextCaptionText.Transform.Parent);
    }

    [Fact]
    public void The_first_stage_of_the_following_run_leads_on_to_a_stage_again()
    {
        GlobalParams.StageNumber = 200;
        // Leaves the result caption on the label, so the second Show has to write the stage
        // caption back rather than rely on its initial text.
        Next.Show();
        GlobalParams.StageNumber = 1;
        Next.Show();
        Assert.Equal(NextPresenter.NextCaption, Next.nextCaptionText.Value);
    }
}
