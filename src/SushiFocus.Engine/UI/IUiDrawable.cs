using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.UI;

/// <summary>A component that paints into the UI at its object's place in the hierarchy.</summary>
internal interface IUiDrawable
{
    void Draw(List<UiDrawCommand> output, RectTransform rect, float alpha);
}
