/*
 * Draws four square button textures by painting flat shapes on a Canvas from back to front, so
 * each later shape covers the earlier ones. The sound toggles share RoundBase and Speaker, and the
 * number buttons share Tile with different colours and lift. Each method starts from a new canvas,
 * so they can be called in any order. Y grows downwards, which is why shadows are offset by a
 * positive amount.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.ImageGen;

/// <summary>The round sound toggles and the two states of the number answer button, drawn the same way on every run.</summary>
public static class ButtonImages
{
    private const int Size = 192;
    private const float Centre = Size / 2f;

    private static readonly Color Shadow = new(0.45f, 0.22f, 0.12f, 0.35f);
    private static readonly Color Rim = new(0.85f, 0.33f, 0.2f);
    private static readonly Color Face = new(1f, 0.95f, 0.86f);
    private static readonly Color Ink = new(0.33f, 0.2f, 0.16f);
    private static readonly Color Muted = new(0.62f, 0.56f, 0.52f);
    private static readonly Color Strike = new(0.8f, 0.14f, 0.16f);
    private static readonly Color Chosen = new(0.72f, 0.69f, 0.66f);
    private static readonly Color ChosenRim = new(0.55f, 0.52f, 0.5f);

    public static IEnumerable<Texture> All() => [SoundOn(), SoundOff(), NumberReady(), NumberChosen()];

    public static Texture SoundOn()
    {
        var canvas = RoundBase(Rim);
        Speaker(canvas, Ink);
        // Radius 26 with half thickness 6 covers 20 to 32 pixels, and the next arc 40 to 52,
        // leaving a gap of 8.
        canvas.Fill(Shapes.Arc(Centre + 6, Centre, 26, 6, 0.8f), Ink);
        canvas.Fill(Shapes.Arc(Centre + 6, Centre, 46, 6, 0.8f), Ink);
        return canvas.ToTexture("bt_soundon");
    }

    public static Texture SoundOff()
    {
        var canvas = RoundBase(Muted);
        Speaker(canvas, Muted);
        // The two strokes cross at Centre + 32, to the right of the speaker.
        canvas.Fill(Shapes.Line(new(Centre + 14, Centre - 20), new(Centre + 50, Centre + 20), 6), Strike);
        canvas.Fill(Shapes.Line(new(Centre + 14, Centre + 20), new(Centre + 50, Centre - 20), 6), Strike);
        return canvas.ToTexture("bt_soundoff");
    }

    public static Texture NumberReady() => Tile("bt_number01", Rim, Face, lift: 10);

    public static Texture NumberChosen() => Tile("bt_number02", ChosenRim, Chosen, lift: 2);

    private static Canvas RoundBase(Color rim)
    {
        var canvas = new Canvas(Size);
        // The shadow reaches down to 190 of 192 pixels and the rim to 182, so 8 pixels of shadow
        // show below it.
        canvas.Fill(Shapes.Circle(Centre, Centre + 6, 88), Shadow);
        canvas.Fill(Shapes.Circle(Centre, Centre, 86), rim);
        canvas.Fill(Shapes.Circle(Centre, Centre, 74), Face);
        return canvas;
    }

    private static void Speaker(Canvas canvas, Color color)
    {
        canvas.Fill(Shapes.RoundedBox(Centre - 38, Centre, 12, 16, 4), color);
        // The cone starts 8 pixels inside the box, so no seam shows between them.
        canvas.Fill(Shapes.Polygon(new Vector2(Centre - 34, Centre - 14), new Vector2(Centre - 4, Centre - 40), new Vector2(Centre - 4, Centre + 40), new Vector2(Centre - 34, Centre + 14)), color);
    }

    // A pressed tile sits lower on its shadow, so the two states read as up and down.
    private static Texture Tile(string name, Color rim, Color face, float lift)
    {
        var canvas = new Canvas(Size);
        canvas.Fill(Shapes.RoundedBox(Centre, Centre + 8, 84, 80, 30), Shadow);
        // The shadow stays at Centre + 8 while the tile moves: lift 10 puts its centre at 94, lift
        // 2 at 102.
        canvas.Fill(Shapes.RoundedBox(Centre, Centre + 8 - lift, 84, 80, 30), rim);
        canvas.Fill(Shapes.RoundedBox(Centre, Centre + 8 - lift, 72, 68, 22), face);
        return canvas.ToTexture(name);
    }
}
