using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.App.Autoplay;

/// <summary>
/// A built-in player: it presses what a person would press next, after a human reaction time drawn
/// from the shared random source (so a seeded run replays), through the backend's pointer only. It
/// answers correctly with probability <see cref="accuracy"/>. Finding a sushi takes a base time, plus
/// <see cref="searchMsPerDish"/> for every dish in the row, plus noise, so a study of the history can be
/// checked against a known search slope.
/// </summary>
public sealed class Autoplayer : Behaviour
{
    public const float SushiBaseSeconds = 0.5f;
    public const float SushiNoiseSeconds = 0.15f;
    public const float DefaultSearchMsPerDish = 30f;
    public const float ButtonReactionMin = 0.3f;
    public const float ButtonReactionMax = 0.8f;
    public const string ObjectName = "Autoplayer";

    public float accuracy = 0.9f;
    public float searchMsPerDish = DefaultSearchMsPerDish;

    private AutoplayTarget? pending;
    private double dueAt;
    private SceneObject? aim;

    public AutoplayTally Tally { get; } = new();

    /// <summary>Adds a player to the running game, kept across scene loads; it needs the host's backend wrapped in a <see cref="PointerInjector"/>.</summary>
    public static Autoplayer Install(float accuracy, float searchMsPerDish = DefaultSearchMsPerDish)
    {
        if (PointerInjector.Current is null) Log.Error("Autoplay: the backend takes no injected presses; the player cannot tap.");
        var root = new SceneObject(ObjectName);
        SceneObject.DontDestroyOnLoad(root);
        var player = root.AddComponent<Autoplayer>();
        player.accuracy = Math.Clamp(accuracy, 0f, 1f);
        player.searchMsPerDish = Math.Max(searchMsPerDish, 0f);
        return player;
    }

    protected override void Update()
    {
        if (BasePresenter.Instance is not { } screens) return;
        Tally.Observe(screens);
        if (PointerInjector.Current is not { IsTapping: false } injector) return;
        var target = AutoplayPlanner.Next(screens);
        if (target is not { } next)
        {
            pending = null;
            return;
        }
        if (pending != next) Plan(next, screens);
        if (Time.TimeSinceStart < dueAt) return;
        if (PointOf(next) is { } point) injector.Tap(point);
        // A press that changed nothing is tried again after another reaction.
        pending = null;
    }

    private void Plan(AutoplayTarget target, BasePresenter screens)
    {
        pending = target;
        dueAt = Time.TimeSinceStart + (target.IsSushi
            ? SushiBaseSeconds + searchMsPerDish / 1000f * screens.selectPresenter.DishCount + EngineRandom.Range(-SushiNoiseSeconds, SushiNoiseSeconds)
            : EngineRandom.Range(ButtonReactionMin, ButtonReactionMax));
        aim = target.IsSushi ? SushiAim.Choose(screens.selectPresenter.questionText.Value, accuracy) : null;
    }

    private System.Numerics.Vector2? PointOf(AutoplayTarget target)
    {
        if (target.Button is { } button) return ((RectTransform)button.Transform).ScreenRect.Center;
        return aim is null ? null : SushiAim.ScreenPoint(aim);
    }
}
