using System.Globalization;
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Particles;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content.Restaurant;
using SushiFocus.Game.Content.Sushi;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Content;

/// <summary>
/// Builds the 3D conveyor scene: a sushi shop with the play counter, 14 dishes in row order, one sushi
/// template per question id, a walking chef, props that fly on a miss and the effects. The camera starts
/// in the play pose with a preview copy on every dish; <see cref="StageSceneContent"/> on the object
/// named <see cref="ContentObjectName"/> holds everything the scene's manager needs.
/// </summary>
public static class StageSceneBuilder
{
    public const string ContentObjectName = "StageContent";
    public const int DishCount = 14;

    /// <summary>Where a sushi copy stands relative to its dish's local position.</summary>
    public static readonly Vector3 SushiOffset = new(0, 0.025f, 0.025f);

    // The play island's tip, and its heading away from the camera along the view.
    private static readonly Vector3 IslandTip = new(2.138f, 0, 1.969f);
    private const float IslandYaw = 195f;

    public static void Build(Scene scene)
    {
        var content = new SceneObject(ContentObjectName).AddComponent<StageSceneContent>();
        content.mainCamera = MakeCamera();
        MakeLightAndSky();

        var materials = new RestaurantMaterials();
        var frame = new SceneObject("Conveyor frame");
        content.frame = frame;
        var sideIslands = RestaurantRoom.Build(frame.Transform, materials);
        var island = ConveyorIsland.Build("play conveyor island", frame.Transform, IslandTip, IslandYaw, materials);
        content.beltRenderer = island.Belt;
        Vector3 OnIsland(Vector3 local) => island.Root.Transform.TransformPoint(local);

        content.walkingCharacter = ChefFigure.Build(frame.Transform, new Vector3(1f, 0, RestaurantRoom.ChefZ));
        content.dishMeshes = DishMeshes.Build();
        content.dishes = MakeDishes(frame.Transform, content.dishMeshes, OnIsland);
        content.sushiTemplates = SushiMenu.Build();
        content.breakObjects = TableProps.Build(frame.Transform, local => OnIsland(local + new Vector3(0, 0.885f, 0)));
        content.explosion = MakeExplosion(frame.Transform, OnIsland(new Vector3(0, 1f, 1.6f)));
        content.particle = MakeCelebration();
        PlacePreview(content);
        foreach (var side in sideIslands) Dress(side, content);
        // Hundreds of still pieces would otherwise cost a draw each.
        if (sideIslands.Count > 0) StaticBatch.Combine(sideIslands[0].Root.Transform.Parent!);
        StaticBatch.Combine(island.Root.Transform, island.Belt.SceneObject);
        AttachManagers(content);
    }

    // The scene's manager shares the dishes' frame, so the sushi copies it makes stand on them.
    private static void AttachManagers(StageSceneContent content)
    {
        var manager = new SceneObject("Polygon object manager", content.frame.Transform).AddComponent<PolygonObjectManager>();
        manager.walkingCharacter = content.walkingCharacter;
        manager.explosion = content.explosion;
        manager.dishMeshFilters = content.dishMeshes;
        manager.dishes = content.dishes;
        manager.sushiObjects = content.sushiTemplates;
        manager.breakObjects = content.breakObjects;
        manager.particle = content.particle;
        content.beltRenderer.SceneObject.AddComponent<UVScroll>();
    }

    private static Camera MakeCamera()
    {
        var o = new SceneObject("Main Camera");
        o.Transform.LocalPosition = PolygonObjectManager.PlayPosition;
        o.Transform.LocalEulerAngles = PolygonObjectManager.PlayRotation;
        var camera = o.AddComponent<Camera>();
        camera.Background = new Color(0.98f, 0.9f, 0.8f);
        return camera;
    }

    private static void MakeLightAndSky()
    {
        var sun = new SceneObject("Warm light");
        sun.Transform.LocalEulerAngles = new Vector3(52, 165, 0);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.92f, 0.8f);
        light.Intensity = 0.95f;
        RenderSettings.Sky = new SkyMaterial("Shop sky")
        {
            Zenith = new Color(0.45f, 0.7f, 0.98f),
            Horizon = new Color(1f, 0.9f, 0.78f),
            Ground = new Color(0.85f, 0.72f, 0.58f),
            Ambient = new Color(0.5f, 0.46f, 0.44f),
        };
    }

    private static SceneObject[] MakeDishes(Transform frame, Mesh[] meshes, Func<Vector3, Vector3> onIsland)
    {
        var material = Parts.Paint("dish glaze", Color.White, 0.55f);
        var dishes = new SceneObject[DishCount];
        for (var j = 0; j < DishCount; j++)
        {
            var dish = Parts.Add($"Dish {(char)('A' + j)}", frame, meshes[j % meshes.Length], material, onIsland(ConveyorIsland.DishPlace(j)));
            Parts.MakeSolid(dish, new Vector3(2 * DishMeshes.Radius, 0.05f, 2 * DishMeshes.Radius), new Vector3(0, -0.02f, 0));
            dishes[j] = dish;
        }
        return dishes;
    }

    private static ParticleEffect MakeExplosion(Transform frame, Vector3 position)
    {
        var o = new SceneObject("Explosion", frame);
        o.Transform.LocalPosition = position;
        var effect = o.AddComponent<ParticleEffect>();
        effect.BurstCount = 48;
        effect.Spread = 100f;
        effect.SpeedMin = 2.5f;
        effect.SpeedMax = 6f;
        effect.StartSize = 0.12f;
        effect.LifetimeMax = 1.1f;
        effect.SetColors(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.5f, 0.15f), new Color(0.95f, 0.25f, 0.15f), new Color(1f, 0.97f, 0.9f));
        return effect;
    }

    private static UiParticleEmitter MakeCelebration()
    {
        var canvas = UiBuild.Canvas("Celebration canvas", sortOrder: 5);
        var emitter = UiBuild.Placed("Confetti", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, 40), new Vector2(10, 10)).AddComponent<UiParticleEmitter>();
        emitter.Direction = -90f;
        emitter.Spread = 150f;
        emitter.Speed = 900f;
        emitter.Gravity = new Vector2(0, -1100f);
        emitter.Rate = 70f;
        emitter.Lifetime = 2.4f;
        emitter.Size = 28f;
        emitter.SceneObject.AddComponent<ReducedMotionGate>();
        return emitter;
    }

    // The other islands carry dishes too, for the look of a busy shop; their sushi cannot be tapped.
    private static void Dress(ConveyorIsland island, StageSceneContent content)
    {
        var material = content.dishes[0].GetComponent<MeshRenderer>()!.Material!;
        for (var j = 0; j < DishCount; j++)
        {
            var place = ConveyorIsland.DishPlace(j);
            var mesh = content.dishMeshes[(j * 3 + island.Root.InstanceId) % content.dishMeshes.Length];
            Parts.Add("display dish", island.Root.Transform, mesh, material, place);
            var sushi = SceneObject.Instantiate(content.sushiTemplates[(j * 5 + island.Root.InstanceId) % content.sushiTemplates.Length], island.Root.Transform);
            sushi.Transform.LocalPosition = place + SushiOffset;
            sushi.GetComponent<BoxCollider>()!.Enabled = false;
        }
    }

    // Until a stage is built every dish shows a different sushi, so the scene reads at a glance.
    private static void PlacePreview(StageSceneContent content)
    {
        for (var j = 0; j < content.dishes.Length; j++)
        {
            var copy = SceneObject.Instantiate(content.sushiTemplates[j % content.sushiTemplates.Length], content.frame.Transform);
            copy.Name = (j % content.sushiTemplates.Length).ToString(CultureInfo.InvariantCulture);
            copy.Transform.LocalPosition = content.dishes[j].Transform.LocalPosition + SushiOffset;
            content.previewSushi.Add(copy);
        }
    }
}
