using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Content;

/// <summary>Registers the game's scenes: the main scene (build index 0) and the 3D scene beside it (build index 1).</summary>
public static class GameScenes
{
    public const int MainSceneBuildIndex = 0;

    public static void Register()
    {
        SceneManager.Register(MainSceneBuildIndex, "Main", MainSceneBuilder.Build);
        SceneManager.Register(BasePresenter.StageSceneBuildIndex, "Stage", StageSceneBuilder.Build);
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    // Remote configuration starts once the main scene's objects exist, before any of them runs a frame.
    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex != MainSceneBuildIndex) return;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        BasePresenter.InitializeFirebase();
    }
}
