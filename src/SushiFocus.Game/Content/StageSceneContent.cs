using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Particles;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Content;

/// <summary>
/// What the conveyor scene hands to its manager: every field is set when the scene is built. Dishes,
/// the frame and the sushi copies share <see cref="frame"/>; sushi copies go at a dish's local position.
/// </summary>
public sealed class StageSceneContent : Component
{
    public SceneObject walkingCharacter = null!;
    public ParticleEffect explosion = null!;
    public Mesh[] dishMeshes = [];
    public SceneObject[] dishes = [];
    public SceneObject[] sushiTemplates = [];
    public SceneObject[] breakObjects = [];
    public UiParticleEmitter particle = null!;
    public MeshRenderer beltRenderer = null!;
    public SceneObject frame = null!;
    public Camera mainCamera = null!;

    /// <summary>The copies that show the look until a stage is built, one per dish, named with their ids.</summary>
    public List<SceneObject> previewSushi = [];

    /// <summary>Removes the preview copies; the manager calls it before building its first stage.</summary>
    public void ClearPreview()
    {
        foreach (var copy in previewSushi) SceneObject.Destroy(copy);
        previewSushi.Clear();
    }
}
