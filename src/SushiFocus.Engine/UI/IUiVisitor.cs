using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>Sees every active UI object of the visible canvases in painting order.</summary>
internal interface IUiVisitor
{
    void Visit(SceneObject target, RectTransform rect, in UiGroupState state);
}
