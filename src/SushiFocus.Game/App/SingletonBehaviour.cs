using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.App;

/// <summary>
/// Gives a manager component one globally reachable instance: the registered one while it lives,
/// else the first active one in the loaded scenes, else a new one on an object kept across scene
/// loads. Once the application has begun to quit, every lookup yields nothing.
/// </summary>
/// <remarks>Subclasses that override <c>OnApplicationQuit</c> or <c>OnDestroy</c> must call the base.</remarks>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>, new()
{
    private static readonly object syncObj = new();
    private static T? instance;
    private static bool applicationIsQuitting;
    private static GameHost? stateHost;

    public static T? Instance
    {
        get
        {
            SyncWithHost();
            if (applicationIsQuitting) return null;
            if (instance is not null && !instance.IsDestroyed) return instance;
            instance = SceneObject.FindFirstActive<T>();
            if (SceneObject.CountActive<T>() >= 2) return instance;
            if (instance is null)
            {
                lock (syncObj)
                {
                    var holder = new SceneObject($"{typeof(T).FullName} (singleton)");
                    instance = holder.AddComponent<T>();
                    SceneObject.DontDestroyOnLoad(holder);
                }
            }
            return instance;
        }
        set
        {
            SyncWithHost();
            instance = value;
        }
    }

    protected override void OnApplicationQuit() => applicationIsQuitting = true;

    protected override void OnDestroy() => instance = null;

    // The static state belongs to one run of the game; a new host (a test, a restart) starts it afresh.
    private static void SyncWithHost()
    {
        var host = GameHost.CurrentOrNull;
        if (ReferenceEquals(host, stateHost)) return;
        stateHost = host;
        instance = null;
        applicationIsQuitting = false;
    }
}
