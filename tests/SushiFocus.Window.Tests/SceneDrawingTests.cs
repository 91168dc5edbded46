/*
 * Draws small 3D scenes in the shared window and checks the pixels of the resulting screenshots.
 * Each test fills a frame from the fixture, has it captured, and finds the pixels to check either
 * by projecting world points with ToScreen or by measuring the box around the bright pixels.
 * Expected positions come from the fixture's camera, so moving that camera changes what these
 * tests see.
 */
using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class SceneDrawingTests(WindowFixture fx)
{
    /// <summary>
    /// The turn brings a second side into view: from the camera at (0, 2.5, -4) the +X face would
    /// be hidden on an unturned box, but now the top, -Z and +X faces are visible.
    /// </summary>
    private static readonly Quaternion BoxTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);

    private FrameDrawData BoxFrame(Vector2 shake = default)
    {
        var frame = fx.NewFrame();
        frame.ShakeOffset = shake;
        var material = new Material("box") { Glossiness = 0 };
        frame.Meshes.Add(new MeshDrawCommand(TestMeshes.ColouredBox(), material, Matrix4x4.CreateFromQuaternion(BoxTurn)));
        return frame;
    }

    [WindowFact]
    public void VisibleFacesShowTheirOwnColourAtDifferentBrightness()
    {
        var image = fx.Capture(BoxFrame(), "box");
        var camera = fx.Camera.Transform.Position;
        var brightness = new List<int>();
        foreach (var (normal, color) in TestMeshes.Faces)
        {
            var n = Vector3.Transform(normal, BoxTurn);
            var centre = n * 0.5f;
            // The dot product is the camera's distance in front of the face's plane; faces turned
            // away or nearly edge-on are skipped. The top gives 2.5 - 0.5 = 2 and is tested, while
            // the bottom gives -3 and is not.
            if (Vector3.Dot(n, camera - centre) <= 0.2f) continue;
            var (r, g, b) = Pixels.At(image, fx.ToScreen(centre));
            int[] channels = [r, g, b];
            float[] wanted = [color.R, color.G, color.B];
            // The weakest channel the face should show is compared with the strongest one it
            // should not, so for yellow both red and green must beat blue by more than 40.
            var on = channels.Where((_, i) => wanted[i] > 0).Min();
            var off = channels.Where((_, i) => wanted[i] == 0).Max();
            Assert.True(on > off + 40, $"face {normal} shows ({r},{g},{b}), expected the colour {color}");
            brightness.Add(on);
        }
        Assert.True(brightness.Count >= 2, "the camera should see at least two faces");
        // Each entry is a lit channel of a face whose full colour is 1, so a spread between
        // entries comes from shading and not from the vertex colours.
        Assert.True(brightness.Max() - brightness.Min() > 15, $"faces are flat: {string.Join(",", brightness)}");
    }

    [WindowFact]
    public void ShakeMovesThePictureByItsPixelOffset()
    {
        var still = Pixels.Bright(fx.Capture(BoxFrame(), "still"), 0, 0, WindowFixture.Width, WindowFixture.Height, 20);
        var shaken = Pixels.Bright(fx.Capture(BoxFrame(new Vector2(30, -20)), "shaken"), 0, 0, WindowFixture.Width, WindowFixture.Height, 20);
        // An empty picture would leave Left and Top at int.MaxValue, so the count is checked
        // before the edges are subtracted.
        Assert.True(still.Count > 1000);
        Assert.InRange(shaken.Left - still.Left, 28, 32);
        // Rows count downwards, so an offset of -20 moves the picture up; two pixels of slack
        // allow for edge rounding.
        Assert.InRange(shaken.Top - still.Top, -22, -18);
    }

    [WindowFact]
    public void SkyPaintsAGradientBehindTheScene()
    {
        var frame = fx.NewFrame();
        frame.Sky = new SkyMaterial("day") { Zenith = new Color(0, 0, 1), Horizon = new Color(1, 1, 1), Ground = new Color(0, 1, 0) };
        var solid = new Vector3(-0.8f, 0, 0);
        var glass = new Vector3(0.8f, 0, 0);
        frame.Meshes.Add(new MeshDrawCommand(MeshBuilder.Box(Vector3.One), new Material("solid") { Color = new Color(1, 0, 0), Glossiness = 0 }, Matrix4x4.CreateTranslation(solid)));
        frame.Meshes.Add(new MeshDrawCommand(MeshBuilder.Box(Vector3.One), new Material("glass") { Color = new Color(1, 0, 0, 0.5f), Glossiness = 0 }, Matrix4x4.CreateTranslation(glass)));
        var image = fx.Capture(frame, "sky");
        // Column 10 near the top and bottom edges lies clear of both boxes, so these samples show
        // bare sky.
        var top = Pixels.At(image, new Vector2(10, 2));
        var ground = Pixels.At(image, new Vector2(10, WindowFixture.Height - 2));
        Assert.True(top.B > 200 && top.R < 40, $"zenith {top}");
        Assert.True(ground.G > 200 && ground.R < 40, $"ground {ground}");
        // The sky fills only what the opaque box leaves empty, and still shows through the see-through one.
        var box = Pixels.At(image, fx.ToScreen(solid));
        Assert.True(box.R > 100 && box.G < 30 && box.B < 30, $"opaque box {box}");
        // Horizon and ground both have full green and the box has none, so green here has to come
        // from the sky behind it.
        var blend = Pixels.At(image, fx.ToScreen(glass));
        Assert.True(blend.R > blend.G + 40 && blend.G > 40, $"see-through box {blend}");
    }
}
