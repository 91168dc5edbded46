using System.Globalization;

namespace SushiFocus.Game.Services;

/// <summary>A window size the settings screen offers: a fixed portrait size, or fitting the window to the screen (no size).</summary>
public sealed record WindowSizePreset(string Label, string Value, int Width = 0, int Height = 0)
{
    public const string FitValue = "fit";

    public static readonly WindowSizePreset Fit = new("画面に合わせる", FitValue);

    /// <summary>The fixed sizes first, then fitting the screen, in the screen's order.</summary>
    public static IReadOnlyList<WindowSizePreset> All { get; } = [Sized(540, 960), Sized(720, 1280), Sized(900, 1600), Fit];

    public bool IsFit => Width == 0;

    /// <summary>The preset saved as the value ("540x960", "fit"), or null for anything else.</summary>
    public static WindowSizePreset? Find(string? value) =>
        All.FirstOrDefault(p => string.Equals(p.Value, value?.Trim(), StringComparison.OrdinalIgnoreCase));

    private static WindowSizePreset Sized(int width, int height) =>
        new(string.Create(CultureInfo.InvariantCulture, $"{width}×{height}"), string.Create(CultureInfo.InvariantCulture, $"{width}x{height}"), width, height);
}
