using System.Globalization;
using System.Numerics;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Particles;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Play;

/// <summary>
/// Owns the conveyor scene: builds a stage of dishes with one asked sushi and distinct decoys, traces a
/// tap to a sushi id, and plays the clear and miss reactions. It decides nothing about the rules.
/// </summary>
public sealed class PolygonObjectManager : SingletonBehaviour<PolygonObjectManager>
{
    public const float TapDistance = 100f;

    public static readonly Vector3 TitlePosition = new(-11.3f, 5.5f, 23f);
    public static readonly Vector3 TitleRotation = new(2f, 180f, 0f);
    public static readonly Vector3 PlayPosition = new(2.28f, 1.88f, 2.5f);
    public static readonly Vector3 PlayRotation = new(30f, 195f, 0f);
    public static readonly Vector3 ClearRotation = new(43f, 195f, 0f);
    public static readonly Vector3 MissRotation = new(10f, 195f, 0f);

    /// <summary>
    /// Fastest spin of a thrown sushi, dish or prop, in radians per second. The blast's torque alone would
    /// turn them hundreds of radians a second, about ten radians a frame, which reads as flicker; at this
    /// cap a frame turns them at most 12° at 60 frames a second and 24° at 30.
    /// </summary>
    public const float MissMaxSpin = 12.5f;

    /// <summary>Angular drag while thrown, so the tumble slows as they fall.</summary>
    public const float MissSpinDrag = 1.5f;

    public SceneObject walkingCharacter = null!;
    public ParticleEffect explosion = null!;
    public Mesh[] dishMeshFilters = null!;
    public SceneObject[] dishes = null!;
    public SceneObject[] sushiObjects = null!;
    public SceneObject[] breakObjects = null!;
    public UiParticleEmitter particle = null!;
    public readonly List<SceneObject> showSushi = new();
    public readonly List<string> tapSushiNames = new();

    // Scratch sets of every stage build, kept to spare a new one per stage.
    private readonly List<int> usedIds = new();
    private readonly HashSet<int> otherIds = new();

    protected override void Awake()
    {
        var walk = Tweens.Sequence();
        walk.AppendCallback(() => walkingCharacter.Transform.LocalEulerAngles = new Vector3(0, 90, 0));
        walk.Append(walkingCharacter.Transform.DoLocalMoveX(3.5f, 10f));
        walk.AppendCallback(() => walkingCharacter.Transform.LocalEulerAngles = new Vector3(0, -90, 0));
        walk.Append(walkingCharacter.Transform.DoLocalMoveX(-1.9f, 10f));
        walk.SetLoops(-1, LoopType.Restart).SetLink(SceneObject);

        var poses = InitSaveManager.Instance!;
        foreach (var dish in dishes) poses.Register(dish.Transform);
        foreach (var prop in breakObjects) poses.Register(prop.Transform);
    }

    private static Transform? CameraTransform => Camera.Main?.Transform;

    /// <summary>Clears the scene for a new stage: camera to the play pose, props restored, copies gone.</summary>
    public void Reset()
    {
        if (CameraTransform is { } cam)
        {
            cam.KillTweens();
            cam.LocalPosition = PlayPosition;
            cam.LocalEulerAngles = PlayRotation;
        }
        var poses = InitSaveManager.Instance!;
        foreach (var dish in dishes) poses.ResetTransform(dish.Transform);
        foreach (var prop in breakObjects) poses.ResetTransform(prop.Transform);
        foreach (var copy in showSushi) SceneObject.Destroy(copy);
        showSushi.Clear();
        tapSushiNames.Clear();
    }

    public void Title()
    {
        Reset();
        if (CameraTransform is { } cam)
        {
            cam.LocalPosition = TitlePosition;
            cam.LocalEulerAngles = TitleRotation;
        }
        foreach (var dish in dishes) dish.SetActive(false);
    }

    /// <summary>Builds a stage of dishCount dishes, one of which carries the sushi correctSushiId.</summary>
    public void CreateStage(int dishCount, int correctSushiId)
    {
        Reset();
        if (correctSushiId < 0 || correctSushiId >= sushiObjects.Length)
        {
            Log.Error($"No sushi model has the id {correctSushiId}; the stage cannot be built.");
            return;
        }
        var most = Math.Min(dishes.Length, MaxDishesFor(correctSushiId));
        if (dishCount > most) Log.Error($"{dishCount} dishes asked for, but only {most} can carry different sushi; showing {most}.");
        dishCount = Math.Clamp(dishCount, 1, most);
        for (var j = 0; j < dishes.Length; j++) dishes[j].SetActive(j < dishCount);
        var correct = EngineRandom.Range(0, dishCount);
        usedIds.Clear();
        var stageData = StageData.Instance!;
        for (var j = 0; j < dishCount; j++)
        {
            var id = correctSushiId;
            if (j != correct)
            {
                do id = stageData.GetRandomStage()?.Id ?? correctSushiId;
                while (id == correctSushiId || usedIds.Contains(id) || id < 0 || id >= sushiObjects.Length);
            }
            var copy = SceneObject.Instantiate(sushiObjects[id], Transform);
            copy.Name = id.ToString(CultureInfo.InvariantCulture);
            showSushi.Add(copy);
            usedIds.Add(id);
            dishes[j].GetComponent<MeshFilter>()!.Mesh = dishMeshFilters[EngineRandom.Range(0, dishMeshFilters.Length)];
        }
        ResetShowSushi();
    }

    /// <summary>Puts the stage's sushi back on their dishes, without the ones already tapped.</summary>
    public void ResetShowSushi()
    {
        if (CameraTransform is { } cam)
        {
            cam.KillTweens();
            cam.LocalEulerAngles = PlayRotation;
        }
        var poses = InitSaveManager.Instance!;
        foreach (var dish in dishes) poses.ResetTransform(dish.Transform);
        for (var j = 0; j < showSushi.Count; j++)
        {
            var copy = showSushi[j];
            if (tapSushiNames.Contains(copy.Name))
            {
                copy.SetActive(false);
                dishes[j].SetActive(false);
                continue;
            }
            if (copy.GetComponent<RigidBody>() is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.Constraints = RigidBodyConstraints.FreezeAll;
            }
            copy.Transform.LocalPosition = dishes[j].Transform.LocalPosition + new Vector3(0, 0.025f, 0.025f);
            copy.Transform.LocalRotation = Quaternion.Identity;
        }
        foreach (var prop in breakObjects) poses.ResetTransform(prop.Transform);
    }

    /// <summary>The id of the sushi where this frame's press went down, recorded as tapped, or −1.</summary>
    public int CheckTap() => CheckTap(UiInput.PressPosition);

    /// <summary>The id of the sushi at the screen point, recorded as tapped, or −1.</summary>
    public int CheckTap(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera is null || !Physics.RaycastFromScreen(camera, screenPoint, TapDistance, out var hit)) return -1;
        if (!CsvText.TryParseInteger(hit.SceneObject.Name, out var id)) return -1;
        tapSushiNames.Add(id.ToString(CultureInfo.InvariantCulture));
        return id;
    }

    public void Clear(int correctSushiId)
    {
        SoundManager.Instance?.PlaySe(SoundName.VictorySe);
        CameraTransform?.DoLocalRotate(ClearRotation, 2f).SetEase(Ease.OutCubic);
        var correctName = correctSushiId.ToString(CultureInfo.InvariantCulture);
        for (var j = 0; j < showSushi.Count; j++)
        {
            if (showSushi[j].Name == correctName) continue;
            showSushi[j].Transform.DoScale(Vector3.Zero, 0.2f);
            dishes[j].Transform.DoScale(Vector3.Zero, 0.2f);
        }
    }

    public void Miss()
    {
        CameraTransform?.DoLocalRotate(MissRotation, 1.5f);
        SoundManager.Instance?.PlaySe(SoundName.BumpSe);
        explosion.Play();
        foreach (var dish in dishes) Explosion(dish);
        foreach (var copy in showSushi) Explosion(copy);
        foreach (var prop in breakObjects) Explosion(prop);
    }

    /// <summary>Throws one object into the air from a blast a little beside and below it.</summary>
    public void Explosion(SceneObject targetObject)
    {
        explosion.Play();
        var p = targetObject.Transform.Position;
        var dx = EngineRandom.Range(-0.1f, 0.1f);
        var dy = EngineRandom.Range(2.5f, 5f);
        var dz = EngineRandom.Range(-0.1f, 0.1f);
        var centre = new Vector3(p.X - dx, p.Y - dy, p.Z - dz);
        var body = targetObject.GetComponent<RigidBody>();
        if (body is null)
        {
            Log.Warning($"'{targetObject.Name}' has no rigid body and cannot be thrown.");
            return;
        }
        body.Constraints = RigidBodyConstraints.None;
        body.MaxAngularVelocity = MissMaxSpin;
        body.AngularDrag = MissSpinDrag;
        body.AddTorque(-centre, ForceMode.Impulse);
        body.UseGravity = true;
        body.AddExplosionForce(EngineRandom.Range(100f, 150f), centre, 1500f, 0f, ForceMode.Force);
    }

    public void ShowParticle() => particle.Play();

    public void StopParticle() => particle.Stop();

    // Decoys must differ from each other and from the answer; a table with too few other kinds
    // could never fill the row, so the row is cut to what the table can fill.
    private int MaxDishesFor(int correctSushiId)
    {
        otherIds.Clear();
        foreach (var stage in StageData.Instance!.stages)
        {
            if (stage.Id != correctSushiId && stage.Id >= 0 && stage.Id < sushiObjects.Length) otherIds.Add(stage.Id);
        }
        return otherIds.Count + 1;
    }
}
