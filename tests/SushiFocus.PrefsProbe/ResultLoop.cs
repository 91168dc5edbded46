using System.Globalization;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;

namespace SushiFocus.PrefsProbe;

/// <summary>
/// Finishes block after block through the real result screen: each block's answers are saved, then the
/// result screen records its rate and resets. Block b's rate is <see cref="RateOf"/>(b), so a check can
/// tell a lost or doubled result from the stored values alone.
/// </summary>
public static class ResultLoop
{
    public const string Mode = "--result-loop";
    public const string CheckMode = "--check-results";
    public const string BlockKey = "probeBlocks";

    private const int Stages = 200;

    public static int RateOf(int block) => block * 37 % 101;

    // What the result screen stores for the block: its rate cut to a whole percent.
    private static int StoredRateOf(int block) => (int)ResultPresenter.CorrectRate(AnswersOf(block).Count(a => a), Stages);

    public static List<bool> AnswersOf(int block) => Enumerable.Range(0, Stages).Select(i => i < RateOf(block) * Stages / 100).ToList();

    /// <param name="dieInSave">Kill this process inside the save of this many-th result screen (1-based), or never.</param>
    public static int Run(string folder, int? dieInSave)
    {
        var inputClosed = false;
        new Thread(() => { Console.In.ReadToEnd(); Volatile.Write(ref inputClosed, true); }) { IsBackground = true }.Start();
        using var host = new GameHost(new HeadlessBackend(1080, 1920), new HostOptions { DataDirectory = folder });
        GameScenes.Register();
        host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        var screens = BasePresenter.Instance!;
        screens.splashPresenter.SceneObject.SetActive(false);
        host.RunUntil(() => AnswerData.Instance!.IsComplete && SceneObject.FindFirstActive<PolygonObjectManager>() is not null, 60);
        var shown = 0;
        AdServices.Current.RewardPoints = new Tripwire(() => ++shown == dieInSave);

        // A block whose result a kill interrupted is finished first, as the next launch would.
        if (PrefsUtility.GetList<bool>(PrefsKey.CorrectCount).Count > 0) ShowResult(screens, Prefs.GetInt(BlockKey));
        while (!Volatile.Read(ref inputClosed))
        {
            var block = Prefs.GetInt(BlockKey) + 1;
            Prefs.InTransaction(() =>
            {
                PrefsUtility.SetList(PrefsKey.CorrectCount, AnswersOf(block));
                Prefs.SetInt(BlockKey, block);
            });
            Say("block", block);
            ShowResult(screens, block);
        }
        return 0;
    }

    /// <summary>0 when every finished block's rate is stored exactly once and an unfinished block kept its answers.</summary>
    public static int Check(string folder)
    {
        using var store = PreferenceStore.Open(folder);
        var blocks = store.GetInt(BlockKey);
        var answers = PrefsUtility.Deserialize<Serialization<bool>>(store.GetString(PrefsKey.CorrectCount, "{\"target\":[]}"))!.ToList();
        var ranking = store.HasKey(PrefsKey.CorrectRanking)
            ? PrefsUtility.Deserialize<Serialization<int>>(store.GetString(PrefsKey.CorrectRanking))!.ToList()
            : [];
        var finished = answers.Count > 0 ? blocks - 1 : blocks;
        var expected = Enumerable.Range(1, finished).Select(StoredRateOf).Order().ToList();
        var problems = new List<string>();
        if (answers.Count > 0 && !answers.SequenceEqual(AnswersOf(blocks))) problems.Add($"block {blocks} lost answers ({answers.Count} kept)");
        if (!ranking.Order().SequenceEqual(expected)) problems.Add($"{ranking.Count} rates stored for {finished} finished blocks");
        Console.Out.WriteLine(problems.Count == 0
            ? $"ok blocks={blocks} finished={finished} pending={answers.Count > 0}"
            : "FAIL " + string.Join("; ", problems));
        return problems.Count == 0 ? 0 : 1;
    }

    private static void ShowResult(BasePresenter screens, int block)
    {
        screens.resultPresenter.Show();
        Say("saved", block);
    }

    private static void Say(string what, int block)
    {
        Console.Out.WriteLine($"{what} {block.ToString(CultureInfo.InvariantCulture)}");
        Console.Out.Flush();
    }

    // The reward-points action is logged between the best rate and the block's reset: the kill lands there.
    private sealed class Tripwire(Func<bool> trips) : IRewardPoints
    {
        public int UnclaimedPoints => 0;

        public void OpenPortal()
        {
        }

        public void LogAction(string actionCode)
        {
            if (trips()) System.Diagnostics.Process.GetCurrentProcess().Kill();
        }
    }
}
