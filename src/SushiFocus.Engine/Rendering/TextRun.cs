namespace SushiFocus.Engine.Rendering;

/// <summary>A piece of text drawn at one size; a size of 0 means the label's own size.</summary>
public readonly record struct TextRun(string Text, float Size);
