namespace SushiFocus.Game.App;

/// <summary>The saved keys; each constant's text equals its name, so stored data never depends on a rename elsewhere.</summary>
public static class PrefsKey
{
    public const string IsMute = nameof(IsMute);
    public const string StageNumber = nameof(StageNumber);
    public const string TotalPlayStage = nameof(TotalPlayStage);
    public const string MovieAdCount = nameof(MovieAdCount);
    public const string BeforeClearDay = nameof(BeforeClearDay);
    public const string ClearContinueDays = nameof(ClearContinueDays);
    public const string GameCenterRank = nameof(GameCenterRank);
    public const string TotalClearCount = nameof(TotalClearCount);
    public const string AnswerTime = nameof(AnswerTime);
    public const string CorrectCount = nameof(CorrectCount);
    public const string CorrectRanking = nameof(CorrectRanking);
    public const string IsShowReviewDialog = nameof(IsShowReviewDialog);
}
