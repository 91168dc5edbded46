/*
 * Keeps scene builders by build index and turns load requests into built scenes. Request only
 * queues; a later ProcessRequests takes the queue and runs LoadNow for each entry in order, first
 * destroying the loaded scenes other than the kept one unless the load is additive. LoadNow
 * expects a registered index, which Request checks before queuing.
 */
namespace SushiFocus.Engine.Scenes;

/// <summary>The registered scene builders of a host and the loads waiting for the next frame.</summary>
internal sealed class SceneDirectory
{
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> builders = new();
    private readonly List<(int Index, bool Additive)> requests = new();
    private readonly World world;

    internal SceneDirectory(World world) => this.world = world;

    internal void Register(int buildIndex, string name, Action<Scene> builder) => builders[buildIndex] = (name, builder);

    internal void Request(int buildIndex, bool additive)
    {
        if (!builders.ContainsKey(buildIndex))
        {
            Platform.Log.Error($"No scene is registered with build index {buildIndex}.");
            return;
        }
        requests.Add((buildIndex, additive));
    }

    /// <summary>Builds the scenes requested before this frame.</summary>
    internal void ProcessRequests()
    {
        if (requests.Count == 0) return;
        // Copying and clearing first lets a builder or a loaded handler request another scene: it
        // lands in the emptied list and waits for the next call.
        var batch = requests.ToArray();
        requests.Clear();
        foreach (var (index, additive) in batch)
        {
            if (!additive)
            {
                foreach (var s in world.LoadedScenes.ToArray())
                {
                    if (!ReferenceEquals(s, world.KeptScene)) world.DestroyScene(s);
                }
            }
            LoadNow(index);
        }
    }

    /// <summary>Builds a scene at once; used for the first scene at start-up.</summary>
    internal Scene LoadNow(int buildIndex)
    {
        var (name, build) = builders[buildIndex];
        var scene = new Scene(buildIndex, name);
        world.AddLoadedScene(scene);
        var previous = world.BuildingScene;
        world.BuildingScene = scene;
        world.BeginBatch();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            // A failed build is only logged: whatever was built stays in the loaded scene, and the
            // loaded event is still raised.
            Platform.Log.Error($"Building scene '{name}' failed: {e}");
        }
        finally
        {
            world.BuildingScene = previous;
            world.EndBatch();
        }
        SceneManager.RaiseLoaded(scene);
        return scene;
    }
}
