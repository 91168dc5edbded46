/*
 * Casts rays against box colliders and checks what is hit, where and how far away. The boxes are
 * mostly unit cubes and the rays run along +Z, so the expected numbers follow from the box's
 * position, centre offset and scale: the near face lies half a depth before the centre. Several
 * tests change an object and cast again without running a frame, because a cast has to see the
 * scene as it is now and not as the last physics step left it. The headless fixture holds the
 * engine for the length of each test.
 */
using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using static SushiFocus.Engine.Tests.Physics.PhysicsScene;
using Cast = SushiFocus.Engine.Physics.Physics;

namespace SushiFocus.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, -3f, 4f)]
    [InlineData(-1.5f, 2.5f, 10f)]
    public void Tap_on_projected_box_hits_it_and_a_tap_beside_it_misses(float x, float y, float z)
    {
        var camera = CameraAt(new Vector3(0f, 0f, -10f));
        var box = Box(new Vector3(x, y, z));
        fx.Host.RunFrame();
        var centre = camera.WorldToScreenPoint(box.Transform.Position);
        // The middle of the right edge of the near face, half a unit to the right and half a unit
        // towards the camera.
        var edge = camera.WorldToScreenPoint(box.Transform.Position + new Vector3(0.5f, 0f, -0.5f));
        // One and a half times the way from the centre to that edge on the screen, so just past
        // the box.
        var beside = new Vector2(centre.X + (edge.X - centre.X) * 1.5f, centre.Y);

        Assert.True(Cast.RaycastFromScreen(camera, new Vector2(centre.X, centre.Y), 100f, out var hit));
        Assert.Same(box, hit.SceneObject);
        Assert.Same(box.GetComponent<Engine.Physics.BoxCollider>(), hit.Collider);
        // The hit lies on the near face: for a box at z = 4 that is 3.5.
        Assert.Equal(z - 0.5f, hit.Point.Z, 3);
        AssertClose(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(Vector3.Distance(camera.Transform.Position, hit.Point), hit.Distance, 3);
        Assert.False(Cast.RaycastFromScreen(camera, beside, 100f, out _));
    }

    /// <summary>
    /// The near face of the box at z = 10 is 9.5 away, so 9.4 falls short and 9.6 reaches it. An
    /// infinite range is allowed, and zero or a negative one hits nothing.
    /// </summary>
    [Theory]
    [InlineData(9.4f, false)]
    [InlineData(9.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    public void Max_distance_bounds_the_cast(float maxDistance, bool expectHit)
    {
        Box(new Vector3(0f, 0f, 10f));
        var hitSomething = Cast.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), maxDistance, out var hit);
        Assert.Equal(expectHit, hitSomething);
        if (expectHit) Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void Inactive_and_destroyed_objects_are_skipped_in_favour_of_what_lies_behind()
    {
        var front = Box(new Vector3(0f, 0f, 5f), "front");
        var back = Box(new Vector3(0f, 0f, 8f), "back");
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        fx.Host.RunFrame();
        Assert.True(Cast.Raycast(ray, 100f, out var hit));
        Assert.Same(front, hit.SceneObject);

        // No frame runs between switching the object off or on and the next cast, so the change
        // has to count at once.
        front.SetActive(false);
        Assert.True(Cast.Raycast(ray, 100f, out hit));
        Assert.Same(back, hit.SceneObject);

        front.SetActive(true);
        Assert.True(Cast.Raycast(ray, 100f, out hit));
        Assert.Same(front, hit.SceneObject);

        // The destroyed object is skipped already before the frame below runs.
        SceneObject.Destroy(front);
        Assert.True(Cast.Raycast(ray, 100f, out hit));
        Assert.Same(back, hit.SceneObject);
        fx.Host.RunFrame();
        // Switching off only the collider is enough; its object stays active.
        back.GetComponent<Engine.Physics.BoxCollider>()!.Enabled = false;
        Assert.False(Cast.Raycast(ray, 100f, out _));
    }

    [Fact]
    public void Pose_and_scale_set_by_code_count_before_the_next_step()
    {
        var box = Box(new Vector3(0f, 0f, 5f));
        fx.Host.RunFrame();
        box.Transform.LocalPosition = new Vector3(3f, 0f, 5f);
        // The old place is empty right after the move, without a frame in between.
        Assert.False(Cast.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, out _));
        Assert.True(Cast.Raycast(new Ray(new Vector3(3f, 0f, 0f), Vector3.UnitZ), 100f, out var hit));
        Assert.Same(box, hit.SceneObject);

        // Four times as wide, the box at x = 3 reaches from 1 to 5. The ray at 4.5 would miss it
        // at its former width, which ended at 3.5.
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        Assert.True(Cast.Raycast(new Ray(new Vector3(4.5f, 0f, 0f), Vector3.UnitZ), 100f, out hit));
        Assert.Same(box, hit.SceneObject);
    }

    [Fact]
    public void Offset_box_scaled_to_nothing_and_back_follows_every_scale()
    {
        var box = Box(new Vector3(0f, 0f, 5f));
        box.GetComponent<Engine.Physics.BoxCollider>()!.Center = new Vector3(1f, 0f, 0f);
        fx.Host.RunFrame();
        Assert.True(Cast.Raycast(new Ray(new Vector3(1f, 0f, 0f), Vector3.UnitZ), 100f, out _));

        // The scale applies to the offset too: the centre moves from x = 1 to 3 and the box
        // reaches from 1.5 to 4.5. So the ray at 1 now misses and the one at 4 hits.
        box.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        fx.Host.RunFrame();
        Assert.False(Cast.Raycast(new Ray(new Vector3(1f, 0f, 0f), Vector3.UnitZ), 100f, out _));
        Assert.True(Cast.Raycast(new Ray(new Vector3(4f, 0f, 0f), Vector3.UnitZ), 100f, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        // At scale zero the box has no extent and its offset shrinks to nothing, so there is
        // nothing to hit.
        box.Transform.LocalScale = Vector3.Zero;
        fx.Host.RunFrame();
        Assert.False(Cast.Raycast(new Ray(new Vector3(0.3f, 0f, 0f), Vector3.UnitZ), 100f, out _));

        // Size and offset come back in full after zero: the box reaches from x = 0.5 to 1.5 again,
        // so 1.4 hits and 4 misses.
        box.Transform.LocalScale = Vector3.One;
        fx.Host.RunFrame();
        Assert.True(Cast.Raycast(new Ray(new Vector3(1.4f, 0f, 0f), Vector3.UnitZ), 100f, out hit));
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.False(Cast.Raycast(new Ray(new Vector3(4f, 0f, 0f), Vector3.UnitZ), 100f, out _));
    }

    [Fact]
    public void Collider_under_a_moved_parent_follows_it_with_its_centre_offset()
    {
        var parent = new SceneObject("tray");
        var child = new SceneObject("cup", parent.Transform);
        child.AddComponent<Engine.Physics.BoxCollider>().Center = new Vector3(0f, 2f, 0f);
        // The parent moves after the collider was added, so the collider's place can't be the one
        // it had when it was created.
        parent.Transform.LocalPosition = new Vector3(-4f, 0f, 0f);
        // The ray starts at the very centre of the box, at (-4, 2, 0), and a start inside still
        // counts as a hit.
        Assert.True(Cast.Raycast(new Ray(new Vector3(-4f, 2f, 0f), Vector3.UnitZ), 10f, out var hit));
        Assert.Same(child, hit.SceneObject);
        // This ray passes through the child's own position, but the offset puts the box between y
        // = 1.5 and 2.5, so it misses.
        Assert.False(Cast.Raycast(new Ray(new Vector3(-4f, 0f, -5f), Vector3.UnitZ), 10f, out _));
    }

    [Fact]
    public void Templates_get_no_body_but_their_copies_do()
    {
        var template = SceneObject.CreateTemplate("dish");
        template.AddComponent<Engine.Physics.BoxCollider>();
        template.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        Assert.False(Cast.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, out _));
        // The copy takes over the collider and the position, and it can be hit without a frame in
        // between.
        var copy = SceneObject.Instantiate(template);
        Assert.True(Cast.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, out var hit));
        Assert.Same(copy, hit.SceneObject);
    }
}
