/*
 * Pins down when the engine calls a behaviour and when objects appear, vanish or survive. Most
 * tests attach LifecycleProbe, drive frames by hand and compare its journal with an exact list, so
 * order and number of calls both matter. Awake runs at once on an active object, Start and Update
 * wait for a frame, and Destroy waits for a frame's end. Scene loads and copies of templates are
 * checked on the same terms.
 */
using System.Numerics;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Awake_at_add_then_start_before_first_update_then_updates()
    {
        var o = new SceneObject("probe");
        var p = o.AddComponent<LifecycleProbe>();
        p.Tag = "p";
        // Awake ran inside AddComponent, before Tag was set, hence the entry without a tag.
        Assert.Equal(new[] { ":awake" }, p.Journal);
        fx.Host.RunFrames(2);
        Assert.Equal(new[] { ":awake", "p:start", "p:update", "p:update" }, p.Journal);
    }

    [Fact]
    public void Inactive_object_defers_awake_to_first_activation_and_skips_updates()
    {
        var o = new SceneObject("sleeper");
        o.SetActive(false);
        var p = o.AddComponent<LifecycleProbe>();
        p.Tag = "s";
        fx.Host.RunFrames(2);
        Assert.Empty(p.Journal);
        o.SetActive(true);
        // Awake was put off until SetActive(true), by which time the tag was set. Compare the bare
        // ":awake" of an object active from the start.
        Assert.Equal(new[] { "s:awake" }, p.Journal);
        fx.Host.RunFrame();
        Assert.Equal(new[] { "s:awake", "s:start", "s:update" }, p.Journal);
    }

    [Fact]
    public void Destroy_happens_at_end_of_frame_and_lookups_forget_the_object()
    {
        var o = new SceneObject("doomed");
        var p = o.AddComponent<LifecycleProbe>();
        p.Tag = "d";
        fx.Host.RunFrame();
        SceneObject.Destroy(o);
        // Destroy only marks the object; it stays usable until the coming frame ends.
        Assert.False(o.IsDestroyed);
        fx.Host.RunFrame();
        Assert.True(o.IsDestroyed);
        Assert.Contains("d:destroy", p.Journal);
        Assert.Null(SceneObject.FindFirstActive<LifecycleProbe>());
        Assert.Equal(0, SceneObject.CountActive<LifecycleProbe>());
    }

    [Fact]
    public void Quit_calls_quit_then_destroy_on_every_live_behaviour()
    {
        var journal = new List<string>();
        foreach (var tag in new[] { "a", "b" })
        {
            var p = new SceneObject(tag).AddComponent<LifecycleProbe>();
            // One list for both probes, so the order between them shows as well. Their awake
            // entries went to the lists they were created with.
            p.Journal = journal;
            p.Tag = tag;
        }
        fx.Host.RunFrame();
        // Drops the start and update entries of the first frame, leaving only what the closing
        // frame adds.
        journal.Clear();
        fx.Backend.RequestClose();
        fx.Host.RunFrame();
        Assert.True(fx.Host.HasQuit);
        // The closing frame still updates. Then every quit call comes before the first destroy, so
        // a behaviour can still reach the others while quitting.
        Assert.Equal(new[] { "a:update", "b:update", "a:quit", "b:quit", "a:destroy", "b:destroy" }, journal);
    }

    [Fact]
    public void Find_and_count_see_only_active_enabled_components_in_creation_order()
    {
        var first = new SceneObject("1").AddComponent<LifecycleProbe>();
        var second = new SceneObject("2").AddComponent<LifecycleProbe>();
        var hidden = new SceneObject("3").AddComponent<LifecycleProbe>();
        hidden.SceneObject.SetActive(false);
        Assert.Same(first, SceneObject.FindFirstActive<LifecycleProbe>());
        Assert.Equal(2, SceneObject.CountActive<LifecycleProbe>());
        // Disabling the component is enough to hide it from lookups, even though its object stays
        // active.
        first.Enabled = false;
        Assert.Same(second, SceneObject.FindFirstActive<LifecycleProbe>());
    }

    [Fact]
    public void Additive_scene_appears_a_frame_later_with_awakes_after_wiring()
    {
        var journal = new List<string>();
        SceneManager.Register(1, "props", scene =>
        {
            var a = new SceneObject("a").AddComponent<LifecycleProbe>();
            a.Journal = journal;
            a.Tag = "a";
            // Logged as the last step of the build callback. As "a:awake" comes after it and
            // carries the tag, Awake waits until the whole scene is wired.
            journal.Add("built");
        });
        new SceneObject("main");
        SceneManager.LoadSceneAdditive(1);
        // The load is only queued here; the scene is built during the next frame, which also
        // starts and updates its objects.
        Assert.Null(SceneManager.GetSceneByBuildIndex(1));
        fx.Host.RunFrame();
        var scene = SceneManager.GetSceneByBuildIndex(1);
        Assert.NotNull(scene);
        Assert.Single(scene!.RootObjects);
        Assert.Equal(new[] { "built", "a:awake", "a:start", "a:update" }, journal);
        // An additive load leaves the scene that was already there in place.
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(0));
    }

    [Fact]
    public void Instantiate_copies_tree_and_remaps_inner_references()
    {
        var template = SceneObject.CreateTemplate("sushi");
        var topping = new SceneObject("topping", template.Transform);
        topping.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var probe = template.AddComponent<LifecycleProbe>();
        // Points at a child inside the template, so the copy must point at its own child and not
        // at this one.
        probe.Partner = topping;
        // A template is kept out of lookups, so the search at the end can only find the copy.
        Assert.Null(SceneObject.FindFirstActive<LifecycleProbe>());

        var parent = new SceneObject("belt");
        var copy = SceneObject.Instantiate(template, parent.Transform);
        var copyProbe = copy.GetComponent<LifecycleProbe>()!;
        Assert.NotSame(probe, copyProbe);
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copyProbe.Partner);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // Position includes the parents, but belt and copy both sit at the origin, so only the
        // child's own 0.1 remains.
        Assert.Equal(0.1f, copy.Transform.GetChild(0).Position.Y, 5);
        Assert.Same(copyProbe, SceneObject.FindFirstActive<LifecycleProbe>());
    }

    [Fact]
    public void Kept_objects_survive_a_single_scene_load()
    {
        SceneManager.Register(0, "main", _ => { });
        SceneManager.Register(2, "other", _ => new SceneObject("fresh"));
        // Scene 0 must be loaded first, so that both objects below belong to a scene that the next
        // load replaces.
        fx.Host.LoadFirstScene(0);
        var kept = new SceneObject("kept");
        // The only difference between the two objects, and so the reason that just one survives.
        SceneObject.DontDestroyOnLoad(kept);
        var gone = new SceneObject("gone");
        SceneManager.LoadScene(2);
        fx.Host.RunFrame();
        Assert.False(kept.IsDestroyed);
        Assert.True(gone.IsDestroyed);
    }
}
