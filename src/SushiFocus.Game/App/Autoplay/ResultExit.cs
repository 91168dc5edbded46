using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.App.Autoplay;

/// <summary>Quits the game once the result screen has been shown the given number of times, by anyone playing.</summary>
public sealed class ResultExit : Behaviour
{
    public int exitAfterResults = 1;

    public AutoplayTally Tally { get; } = new();

    public static ResultExit Install(int exitAfterResults)
    {
        var root = new SceneObject(nameof(ResultExit));
        SceneObject.DontDestroyOnLoad(root);
        var exit = root.AddComponent<ResultExit>();
        exit.exitAfterResults = exitAfterResults;
        return exit;
    }

    protected override void Awake() => Tally.ResultShown += count =>
    {
        if (count < exitAfterResults) return;
        Log.Info($"Quitting after {count} result screen(s).");
        Application.Quit();
    };

    protected override void Update()
    {
        if (BasePresenter.Instance is { } screens) Tally.Observe(screens);
    }
}
