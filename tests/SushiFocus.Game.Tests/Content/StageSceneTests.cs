/*
 * Checks the built stage scene: the sushi templates, the dishes, the sushi copies lying on them,
 * and whether a tap from the play camera reaches each copy. The constructor loads that scene and
 * runs a frame for every test, then finds the StageSceneContent component, through which the tests
 * reach the built objects. Descendants supplies the tree walk that the structural checks share.
 */
using System.Globalization;
using System.Numerics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;

namespace SushiFocus.Game.Tests.Content;

public sealed class StageSceneTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly StageSceneContent content;

    public StageSceneTests()
    {
        // Registration comes before the load, which looks the scene up by its build index.
        GameScenes.Register();
        fx.Host.LoadFirstScene(BasePresenter.StageSceneBuildIndex);
        fx.Host.RunFrame();
        content = SceneObject.FindFirstActive<StageSceneContent>()!;
    }

    public void Dispose() => fx.Dispose();

    public static TheoryData<int> SushiIds() => [.. Enumerable.Range(0, 16)];

    [Theory]
    [MemberData(nameof(SushiIds))]
    public void Each_sushi_template_is_tapped_through_its_root_box_alone(int id)
    {
        var template = content.sushiTemplates[id];
        Assert.NotNull(template.GetComponent<RigidBody>());
        Assert.NotNull(template.GetComponent<BoxCollider>());
        // Integer names are reserved for the sushi copies, so a template called "3" would be
        // mistaken for one.
        Assert.False(int.TryParse(template.Name, out _), $"template name '{template.Name}' reads as an integer");
        // Descendants yields the root first, so skipping one leaves the children.
        foreach (var child in Descendants(template).Skip(1))
        {
            // A collider on a child could take the tap in place of the root, and the hit would
            // then report the wrong object.
            Assert.Null(child.GetComponent<Collider>());
            Assert.Null(child.GetComponent<RigidBody>());
        }
    }

    [Fact]
    public void Templates_cover_every_id_once_with_distinct_looks()
    {
        Assert.Equal(16, content.sushiTemplates.Length);
        Assert.Equal(16, content.sushiTemplates.Select(t => t.Name).Distinct().Count());
    }

    [Fact]
    public void Every_dish_has_a_replaceable_mesh_a_body_and_a_box_and_shares_the_frame_with_the_copies()
    {
        Assert.True(content.dishes.Length >= 14);
        Assert.True(content.dishMeshes.Distinct().Count() >= 3);
        foreach (var dish in content.dishes)
        {
            Assert.NotNull(dish.GetComponent<MeshFilter>()?.Mesh);
            Assert.NotNull(dish.GetComponent<MeshRenderer>()?.Material);
            Assert.NotNull(dish.GetComponent<RigidBody>());
            Assert.NotNull(dish.GetComponent<BoxCollider>());
            Assert.Same(content.frame.Transform, dish.Transform.Parent);
        }
        // Copies and dishes are matched by index: copy j lies on dish j. Both have the frame as
        // parent, so their local positions can be compared directly.
        for (var j = 0; j < content.previewSushi.Count; j++)
        {
            var copy = content.previewSushi[j];
            Assert.Same(content.frame.Transform, copy.Transform.Parent);
            Assert.Equal(content.dishes[j].Transform.LocalPosition + StageSceneBuilder.SushiOffset, copy.Transform.LocalPosition);
        }
    }

    [Fact]
    public void Only_sushi_copies_have_names_that_read_as_integers()
    {
        var copies = content.previewSushi.ToHashSet();
        // Templates are added to the scene roots by hand, so that they are searched even when no
        // loaded scene lists them as roots.
        var offenders = SceneManager.LoadedScenes.SelectMany(s => s.RootObjects).Concat(content.sushiTemplates)
            .SelectMany(Descendants)
            .Where(o => !copies.Contains(o) && int.TryParse(o.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            .Select(o => o.Name).ToList();
        Assert.True(offenders.Count == 0, "integer names: " + string.Join(", ", offenders));
        // The order matters as well as the set: the copy at index 0 is named "0" and the last, at
        // index 13, is named "13".
        Assert.Equal(Enumerable.Range(0, 14).Select(i => i.ToString(CultureInfo.InvariantCulture)), content.previewSushi.Select(c => c.Name));
    }

    [Fact]
    public void From_the_play_pose_a_tap_on_each_of_the_fourteen_sushi_hits_that_sushi()
    {
        var camera = content.mainCamera;
        // The taps below only mean something from the position used in play, so this is checked
        // first.
        Assert.Equal(SushiFocus.Game.Play.PolygonObjectManager.PlayPosition, camera.Transform.LocalPosition);
        var screen = new Vector2(540, 960);
        var misses = new List<string>();
        foreach (var copy in content.previewSushi)
        {
            var box = copy.GetComponent<BoxCollider>()!;
            // The box centre goes from the copy's local space to the world and then to pixels,
            // which makes the tap aim at the middle of what can be hit.
            var point = camera.WorldToScreenPoint(copy.Transform.TransformPoint(box.Center), screen);
            var tap = new Vector2(point.X, point.Y);
            // A depth of zero or less means the point is not in front of the camera, where its X
            // and Y would be no usable tap position.
            if (point.Z <= 0 || tap.X < 0 || tap.Y < 0 || tap.X > screen.X || tap.Y > screen.Y)
            {
                misses.Add($"{copy.Name} off screen at {tap}");
                continue;
            }
            // The first object along the ray must be the copy itself; a neighbour or a piece of
            // scenery in front of it counts as a miss.
            if (!Physics.RaycastFromScreen(camera, tap, 100, out var hit) || hit.SceneObject != copy)
            {
                misses.Add($"{copy.Name} at {tap} hit {(hit.SceneObject?.Name ?? "nothing")}");
            }
        }
        Assert.True(misses.Count == 0, string.Join("; ", misses));
    }

    /// <summary>
    /// Yields the root and then each child's whole subtree, depth first.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
        {
            foreach (var o in Descendants(child.SceneObject)) yield return o;
        }
    }
}
