namespace SushiFocus.Engine.UI;

/// <summary>What the canvas groups above an object add up to.</summary>
internal readonly record struct UiGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    internal static UiGroupState Open => new(1f, true, true);

    internal UiGroupState Apply(CanvasGroup group) =>
        new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);
}
