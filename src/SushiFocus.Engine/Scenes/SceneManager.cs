using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Scenes;

/// <summary>
/// Scenes by build index, built by code. A load requested during a frame completes at the start of a
/// later frame; while a builder runs, awakes wait until the whole scene exists.
/// </summary>
public static class SceneManager
{
    /// <summary>Raised after a scene's objects exist and have been awoken, before any of them runs its first frame.</summary>
    public static event Action<Scene>? SceneLoaded;

    private static SceneDirectory Directory => GameHost.Current.SceneDirectory;

    /// <summary>Registers the code that builds the scene with this build index.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> builder) => Directory.Register(buildIndex, name, builder);

    /// <summary>Adds the scene beside the loaded ones; it appears on a later frame.</summary>
    public static void LoadSceneAdditive(int buildIndex) => Directory.Request(buildIndex, additive: true);

    /// <summary>Replaces every loaded scene (objects kept across loads stay) on a later frame.</summary>
    public static void LoadScene(int buildIndex) => Directory.Request(buildIndex, additive: false);

    public static Scene? GetSceneByBuildIndex(int buildIndex) =>
        GameHost.Current.World.LoadedScenes.FirstOrDefault(s => s.BuildIndex == buildIndex && s.BuildIndex >= 0);

    public static IReadOnlyList<Scene> LoadedScenes => GameHost.Current.World.LoadedScenes;

    internal static void RaiseLoaded(Scene scene) => SceneLoaded?.Invoke(scene);

    internal static void ClearHandlers() => SceneLoaded = null;
}
