using System.Runtime.InteropServices;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.UI;

/// <summary>
/// Something visible in the UI. It paints with <see cref="Color"/> times the tint of the button that
/// targets it times the canvas-group alpha; with <see cref="RaycastTarget"/> it also catches the pointer.
/// </summary>
public abstract class Graphic : Scenes.Component, IUiDrawable
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The button whose state tints this graphic.</summary>
    internal Button? TintSource { get; set; }

    void IUiDrawable.Draw(List<UiDrawCommand> output, RectTransform rect, float alpha)
    {
        var tint = TintSource is { IsDestroyed: false, Enabled: true } button ? button.CurrentTint : Color.White;
        var painted = Color * tint;
        var first = output.Count;
        Emit(output, rect, painted with { A = painted.A * alpha });
        var emitted = CollectionsMarshal.AsSpan(output);
        for (var i = first; i < emitted.Length; i++) emitted[i].Source = SceneObject;
    }

    internal abstract void Emit(List<UiDrawCommand> output, RectTransform rect, Color painted);

    protected internal override void OnEnterWorld()
    {
        if (TintSource is null && GetComponent<Button>() is { TargetGraphic: null } button) button.TargetGraphic = this;
    }
}
