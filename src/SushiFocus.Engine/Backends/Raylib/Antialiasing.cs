namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>When the window smooths edges with four-sample anti-aliasing.</summary>
public enum Antialiasing
{
    /// <summary>On a graphics card; off on a software renderer, where it costs more than the rest of the frame.</summary>
    Auto,
    On,
    Off,
}
