using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Services;

/// <summary>Shortcuts from any component to its scene object and transform; each changes only what it names.</summary>
public static class SceneObjectExtensions
{
    public static void SetActive(this Component self, bool isActive) => self.SceneObject.SetActive(isActive);

    public static bool GetActiveSelf(this Component self) => self.SceneObject.ActiveSelf;

    public static void SetPositionX(this Component self, float x) => self.Transform.Position = self.Transform.Position with { X = x };

    public static void SetPositionY(this Component self, float y) => self.Transform.Position = self.Transform.Position with { Y = y };

    public static void SetPositionZ(this Component self, float z) => self.Transform.Position = self.Transform.Position with { Z = z };

    public static void SetLocalPositionX(this Component self, float x) =>
        self.Transform.LocalPosition = self.Transform.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Component self, float y) =>
        self.Transform.LocalPosition = self.Transform.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Component self, float z) =>
        self.Transform.LocalPosition = self.Transform.LocalPosition with { Z = z };

    /// <summary>The parent transform, or null at the root.</summary>
    public static Transform? GetParent(this Component self) => self.Transform.Parent;

    /// <summary>The layout rectangle of a UI object, or null for any other object.</summary>
    public static RectTransform? GetUiTransform(this Component self) => self.Transform as RectTransform;
}
