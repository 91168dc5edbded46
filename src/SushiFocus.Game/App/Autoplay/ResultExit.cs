using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.App.Autoplay;

/// <summary>
/// Quits the game once the result screen has been shown the given number of times, by anyone playing,
/// after it has stood for the settle time (game seconds); the hook runs just before the quit.
/// </summary>
public sealed class ResultExit : Behaviour
{
    public int exitAfterResults = 1;
    public double settleSeconds;
    public Action? beforeQuit;

    private double? quitAt;

    public AutoplayTally Tally { get; } = new();

    public static ResultExit Install(int exitAfterResults, double settleSeconds = 0, Action? beforeQuit = null)
    {
        var root = new SceneObject(nameof(ResultExit));
        SceneObject.DontDestroyOnLoad(root);
        var exit = root.AddComponent<ResultExit>();
        exit.exitAfterResults = exitAfterResults;
        exit.settleSeconds = settleSeconds;
        exit.beforeQuit = beforeQuit;
        return exit;
    }

    protected override void Awake() => Tally.ResultShown += count =>
    {
        if (count < exitAfterResults || quitAt is not null) return;
        Log.Info($"Quitting after {count} result screen(s).");
        quitAt = GameHost.Current.Clock.Seconds + settleSeconds;
    };

    protected override void Update()
    {
        if (BasePresenter.Instance is { } screens) Tally.Observe(screens);
        if (quitAt is not { } at || GameHost.Current.Clock.Seconds < at || GameHost.Current.HasQuit) return;
        beforeQuit?.Invoke();
        Application.Quit();
    }
}
