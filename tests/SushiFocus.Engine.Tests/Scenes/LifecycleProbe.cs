/*
 * Appends a tagged entry at each engine callback, so tests can compare exact call order.
 */
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tests.Scenes;

/// <summary>Records its lifecycle calls into a shared journal.</summary>
public sealed class LifecycleProbe : Behaviour
{
    public List<string> Journal { get; set; } = new();
    /// <summary>
    /// Read at each call, so an Awake that runs inside AddComponent still logs the empty tag.
    /// </summary>
    public string Tag { get; set; } = "";
    public SceneObject? Partner;

    protected override void Awake() => Journal.Add($"{Tag}:awake");
    protected override void Start() => Journal.Add($"{Tag}:start");
    protected override void Update() => Journal.Add($"{Tag}:update");
    protected override void OnApplicationQuit() => Journal.Add($"{Tag}:quit");
    protected override void OnDestroy() => Journal.Add($"{Tag}:destroy");
}
