using System.Globalization;
using Microsoft.Extensions.Configuration;
using R3;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Services.Daily;

namespace SushiFocus.Launch;

/// <summary>
/// Opens the play screen (or the history screen, or the day's challenge) straight after start-up, so
/// stages can be played in the window without the title.
/// Two hidden settings serve screenshots: "Play:SkipHowTo" starts the clock at once, and
/// "Play:MissAfterSeconds" ends the attempt as a miss after that many seconds of play.
/// </summary>
public static class PlayStart
{
    /// <summary>By this frame the 3D scene beside the main scene has been built.</summary>
    public const int OpenAtFrame = 3;

    public static void Open(IConfiguration settings, string screen)
    {
        if (BasePresenter.Instance is not { } screens)
        {
            Log.Error("The play screen cannot open: the main scene has no screen host.");
            return;
        }
        screens.splashPresenter.SceneObject.SetActive(false);
        SceneObject.FindFirstActive<StageSceneContent>()?.ClearPreview();
        if (screen == LaunchOptions.HistoryScreenName)
        {
            screens.titlePresenter.historyPresenter.Show();
            return;
        }
        var select = screens.selectPresenter;
        select.Show(true, false);
        if (string.Equals(settings["Play:SkipHowTo"], "true", StringComparison.OrdinalIgnoreCase))
        {
            select.howToDialog.SceneObject.SetActive(false);
            select.GameStart();
        }
        if (MissAfter(settings["Play:MissAfterSeconds"]) is { } seconds)
        {
            Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(_ =>
            {
                if (select.IsGameStart) select.TransitionConfirm(false);
            });
        }
    }

    /// <summary>
    /// Starts the day's challenge as the title's button would, once the splash has handed over to the title
    /// (the splash shows the title when it is done, which would end a try begun before). True once started.
    /// </summary>
    public static bool TryOpenDaily()
    {
        if (BasePresenter.Instance is not { } screens) return false;
        var title = screens.titlePresenter;
        if (!title.SceneObject.ActiveInHierarchy || !title.canvasGroup.Interactable) return false;
        title.TransitionDaily();
        return true;
    }

    private static double? MissAfter(string? text)
    {
        if (text is null) return null;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and < 3600) return seconds;
        Log.Warning($"Play:MissAfterSeconds '{text}' is not a number of seconds below an hour; no miss is forced.");
        return null;
    }
}
