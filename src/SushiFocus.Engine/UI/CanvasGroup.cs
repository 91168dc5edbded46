using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>
/// Settings inherited by the object and everything below it: alphas multiply down the hierarchy,
/// a group that does not block raycasts hides its subtree from hit tests, and a non-interactable
/// group makes every button below non-interactable. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = UiGuard.Clamped01(value, 1f, "CanvasGroup.Alpha");
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
