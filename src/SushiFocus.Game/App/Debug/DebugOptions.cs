using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;

namespace SushiFocus.Game.App.Debug;

/// <summary>
/// The game's debug options: the stage to play and the answer count, both written through to the saved
/// keys, resetting achievements, and closing the console. Values are always kept inside their ranges.
/// </summary>
public sealed class DebugOptions
{
    public const string General = "General";
    public const string Other = "Other";

    private readonly DebugSetting currentStage;
    private readonly DebugSetting totalPoint;

    public DebugOptions()
    {
        currentStage = new DebugSetting(nameof(CurrentStage), General, new DebugRange(1, 100, 1),
            () => GlobalParams.StageNumber,
            value =>
            {
                Prefs.SetInt(PrefsKey.StageNumber, value);
                GlobalParams.StageNumber = value;
            });
        totalPoint = new DebugSetting(nameof(TotalPoint), General, new DebugRange(0, 500, 5),
            () => Prefs.GetInt(PrefsKey.TotalPlayStage),
            value => Prefs.SetInt(PrefsKey.TotalPlayStage, value));
        All =
        [
            currentStage,
            totalPoint,
            new DebugAction(nameof(ResetAchievement), General, ResetAchievement),
            new DebugAction(nameof(CloseScreen), Other, CloseScreen),
        ];
    }

    /// <summary>Every option in page order.</summary>
    public IReadOnlyList<DebugOption> All { get; }

    /// <summary>Resets the player's achievements; wired to the game services at start-up.</summary>
    public Action? ResetAchievements { get; set; }

    /// <summary>Closes the console that shows these options; set by that console.</summary>
    public Action? CloseRequested { get; set; }

    public int CurrentStage
    {
        get => currentStage.Value;
        set => currentStage.Set(value);
    }

    public int TotalPoint
    {
        get => totalPoint.Value;
        set => totalPoint.Set(value);
    }

    public void ResetAchievement()
    {
        if (ResetAchievements is { } reset) reset();
        else Log.Warning("Debug: ResetAchievement was chosen but no achievement reset is wired; nothing was reset.");
    }

    public void CloseScreen() => CloseRequested?.Invoke();
}
