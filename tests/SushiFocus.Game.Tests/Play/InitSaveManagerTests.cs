/*
 * Checks that InitSaveManager keeps the local position, rotation and scale an object had when it
 * was registered, and puts them back on request. ResetTransform also stops running tweens and
 * freezes a rigid body, while SetTransform writes the pose and lets tweens run on. The cases go
 * through the same steps: Registered places and registers an object, something displaces it, the
 * registry restores it and AssertAtStart compares all three parts.
 */
using System.Numerics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.Tests.Play;

public sealed class InitSaveManagerTests : IDisposable
{
    /// <summary>
    /// None of the three start values is a default and their components differ, so a restore to
    /// zero, identity or unit scale, or one with swapped axes, cannot pass.
    /// </summary>
    private static readonly Vector3 StartPosition = new(1.5f, 0.2f, -0.75f);
    private static readonly Quaternion StartRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, -0.2f);
    private static readonly Vector3 StartScale = new(1f, 0.5f, 2f);

    private readonly HeadlessFixture fx = new();
    private readonly MemoryLogSink log = new();
    private readonly InitSaveManager registry;

    public InitSaveManagerTests()
    {
        Log.AddSink(log);
        // Field initializers run before the constructor body, so the fixture already exists when
        // the instance is read.
        registry = InitSaveManager.Instance!;
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        fx.Dispose();
    }

    [Fact]
    public void A_dish_shrunk_by_a_tween_gets_its_scale_back_and_the_tween_stops_without_completing()
    {
        var dish = Registered("dish");
        var completed = false;
        var shrink = dish.DoScale(0f, 0.2f).OnComplete(() => completed = true);
        // The frames must end inside the 0.2 second tween, so that the reset meets it half done;
        // the check on the scale proves it has begun.
        fx.Host.RunFrames(4);
        Assert.True(dish.LocalScale.X < StartScale.X);

        registry.ResetTransform(dish);
        // Half a second outlasts the whole tween. Had it survived the reset, it would by now have
        // shrunk the dish again and called the completion callback.
        fx.Host.RunSeconds(0.5);

        AssertAtStart(dish);
        Assert.False(shrink.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void A_thrown_body_is_restored_frozen_and_still()
    {
        var prop = Registered("prop");
        prop.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        var body = prop.SceneObject.AddComponent<RigidBody>();
        body.Velocity = new Vector3(2f, 6f, -1f);
        body.AngularVelocity = new Vector3(4f, 0f, 3f);
        body.AddExplosionForce(120f, prop.Position - new Vector3(0f, 3f, 0f), 1500f);
        fx.Host.RunSeconds(0.5);
        // Proves the throw really moved the body; otherwise the restore below would pass without
        // doing anything.
        Assert.NotEqual(StartPosition, prop.LocalPosition);

        registry.ResetTransform(prop);
        // A full second of physics follows the reset, so leftover velocity or gravity would show
        // as a shifted pose if the body were not frozen.
        fx.Host.RunSeconds(1);

        AssertAtStart(prop);
        Assert.Equal(RigidBodyConstraints.FreezeAll, body.Constraints);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    [Fact]
    public void Setting_the_pose_leaves_running_tweens_alone()
    {
        var dish = Registered("dish");
        var move = dish.DoLocalMove(Vector3.Zero, 1f);
        fx.Host.RunFrame();
        registry.SetTransform(dish);
        // Compared before another frame runs, because the tween is still active and would move the
        // dish away from the start again.
        Assert.Equal(StartPosition, dish.LocalPosition);
        Assert.True(move.IsActive);
    }

    [Fact]
    public void The_saved_pose_is_read_back_after_the_object_moved()
    {
        var dish = Registered("dish");
        Move(dish);
        Assert.Equal(StartPosition, registry.GetSaveLocalPosition(dish));
        Assert.Equal(StartRotation, registry.GetSaveLocalRotation(dish));
        Assert.Equal(StartScale, registry.GetSaveLocalScale(dish));
    }

    [Fact]
    public void A_second_registration_keeps_the_first_pose()
    {
        var dish = Registered("dish");
        Move(dish);
        // The dish stands at (9, 9, 9) with zero scale at this point. Saving again would make that
        // its start pose, so the call must only warn.
        registry.Register(dish);
        registry.SetTransform(dish);
        AssertAtStart(dish);
        Assert.True(log.Contains(LogLevel.Warning, "'dish' is registered already"));
    }

    [Fact]
    public void An_unregistered_object_is_logged_and_left_as_it_stands()
    {
        var stray = new SceneObject("stray").Transform;
        Move(stray);
        var (position, rotation, scale) = (stray.LocalPosition, stray.LocalRotation, stray.LocalScale);

        registry.ResetTransform(stray);
        registry.SetTransform(stray);

        Assert.Equal((position, rotation, scale), (stray.LocalPosition, stray.LocalRotation, stray.LocalScale));
        Assert.Equal(position, registry.GetSaveLocalPosition(stray));
        Assert.Equal(rotation, registry.GetSaveLocalRotation(stray));
        Assert.Equal(scale, registry.GetSaveLocalScale(stray));
        // One warning for each of the five calls: the reset, the set and the three getters, which
        // hand back the current values in place of saved ones.
        Assert.Equal(5, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == "initSavesへの登録がありません: name: stray"));
    }

    /// <summary>
    /// The pose has to be set before Register, since that call takes the snapshot.
    /// </summary>
    private Transform Registered(string name)
    {
        var t = new SceneObject(name).Transform;
        t.LocalPosition = StartPosition;
        t.LocalRotation = StartRotation;
        t.LocalScale = StartScale;
        registry.Register(t);
        return t;
    }

    /// <summary>
    /// Changes position, rotation and scale together, so a restore that forgets one of them is
    /// caught.
    /// </summary>
    private static void Move(Transform t)
    {
        t.LocalPosition = new Vector3(9f, 9f, 9f);
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        t.LocalScale = Vector3.Zero;
    }

    private static void AssertAtStart(Transform t)
    {
        Assert.Equal(StartPosition, t.LocalPosition);
        Assert.Equal(StartRotation, t.LocalRotation);
        Assert.Equal(StartScale, t.LocalScale);
    }
}
