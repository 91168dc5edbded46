using System.Numerics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Play;

/// <summary>
/// Remembers the starting local pose of registered objects for the life of the scene and puts them
/// back on request. Asking about an object never registered is logged and leaves it untouched.
/// </summary>
public sealed class InitSaveManager : SingletonBehaviour<InitSaveManager>
{
    private readonly List<InitSave> initSaves = new();
    private readonly Dictionary<int, int> initSaveKeys = new();

    /// <summary>Saves the transform's current local pose; a second registration keeps the first pose.</summary>
    public void Register(Transform transform)
    {
        var id = transform.SceneObject.InstanceId;
        if (initSaveKeys.ContainsKey(id))
        {
            Log.Warning($"initSaves: '{transform.Name}' is registered already; its first pose is kept.");
            return;
        }
        initSaveKeys[id] = initSaves.Count;
        initSaves.Add(new InitSave(transform));
    }

    public void SetTransform(Transform transform) => Find(transform)?.SetTransform(transform);

    public void ResetTransform(Transform transform) => Find(transform)?.ResetTransform(transform);

    // An unregistered transform reads as it stands now, so writing the answer back changes nothing.
    public Vector3 GetSaveLocalPosition(Transform transform) => Find(transform)?.Position ?? transform.LocalPosition;

    public Quaternion GetSaveLocalRotation(Transform transform) => Find(transform)?.Rotation ?? transform.LocalRotation;

    public Vector3 GetSaveLocalScale(Transform transform) => Find(transform)?.Scale ?? transform.LocalScale;

    private InitSave? Find(Transform transform)
    {
        if (initSaveKeys.TryGetValue(transform.SceneObject.InstanceId, out var index)) return initSaves[index];
        Log.Warning("initSavesへの登録がありません: name: " + transform.Name);
        return null;
    }
}
