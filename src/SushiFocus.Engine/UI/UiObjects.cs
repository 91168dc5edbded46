using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>Creates scene objects whose transform is a <see cref="RectTransform"/>.</summary>
public static class UiObjects
{
    /// <summary>An active UI object in the current scene, under the parent if given.</summary>
    public static SceneObject Create(string name, Transform? parent = null) =>
        new(name, _ => new RectTransform(), parent, template: false);

    /// <summary>A UI object outside every scene, to be copied with <see cref="SceneObject.Instantiate"/>.</summary>
    public static SceneObject CreateTemplate(string name) =>
        new(name, _ => new RectTransform(), null, template: true);
}
