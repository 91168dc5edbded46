using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using Markup = SushiFocus.Engine.Rendering.RichText;

namespace SushiFocus.Engine.UI;

/// <summary>
/// A label inside its rectangle. Sizes, including those of <c>&lt;size=N&gt;</c> markup, are in
/// reference units and scale with the canvas and local scales. The markup is parsed once per change
/// of the text, never while drawing.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private bool richText = true;
    private float fontSize = 36f;
    private float lineSpacing = 1.15f;

    public string Value
    {
        get => value;
        set
        {
            var text = value ?? "";
            if (text == this.value) return;
            this.value = text;
            Reparse();
        }
    }

    /// <summary>Off shows markup tags as plain characters.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value) return;
            richText = value;
            Reparse();
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => fontSize = UiGuard.AtLeast(value, 0f, 36f, "Text.FontSize");
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => lineSpacing = UiGuard.AtLeast(value, 0f, 1.15f, "Text.LineSpacing");
    }

    /// <summary>The parsed form of <see cref="Value"/>.</summary>
    public Markup Parsed { get; private set; } = Markup.Empty;

    internal override void Emit(List<UiDrawCommand> output, RectTransform rect, Color painted)
    {
        if (value.Length == 0) return;
        var scale = Math.Abs(rect.ScreenScale.Y);
        var command = UiDrawCommand.Label(rect.ScreenRect, Parsed, fontSize * scale, painted, Alignment, scale);
        command.LineSpacing = lineSpacing;
        output.Add(command);
    }

    private void Reparse() => Parsed = value.Length == 0 ? Markup.Empty : Markup.Parse(value, richText);
}
