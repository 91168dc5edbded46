namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>How the window opens: size, title, visibility, anti-aliasing and the text font.</summary>
public sealed record RaylibBackendOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "SushiFocus";

    /// <summary>Opens the window hidden (for screenshots and tests on a virtual display).</summary>
    public bool Hidden { get; init; }

    /// <summary>Four-sample anti-aliasing: the Window:Antialiasing setting.</summary>
    public Antialiasing Antialiasing { get; init; } = Antialiasing.Auto;

    /// <summary>The Font:Path setting; null or missing falls back to the system's Japanese font.</summary>
    public string? FontPath { get; init; }

    /// <summary>Face inside a font collection given by <see cref="FontPath"/>.</summary>
    public int FontFaceIndex { get; init; }

    /// <summary>Pixel size glyphs are baked at; bigger keeps large titles crisp.</summary>
    public int FontBaseSize { get; init; } = 64;

    /// <summary>Opens the audio device; off gives simulated audio.</summary>
    public bool Audio { get; init; } = true;
}
