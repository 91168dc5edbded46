/*
 * Checks how SingletonBehaviour finds, creates, replaces and withholds its one instance, using the
 * empty Probe type as the manager. Each test gets its own headless host from the fixture, places
 * zero, one or two Probe objects in it and reads Probe.Instance. Destruction and the close request
 * are followed by one frame before the outcome is checked.
 */
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.App;

public sealed class SingletonBehaviourTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Missing_manager_is_created_once_named_after_its_type_and_kept_across_loads()
    {
        var first = Probe.Instance!;
        Assert.Equal($"{typeof(Probe).FullName} (singleton)", first.SceneObject.Name);
        // The test loads no scene itself; being kept is judged by the object's scene having build
        // index -1.
        Assert.Equal(-1, first.SceneObject.Scene!.BuildIndex);
        Assert.Same(first, Probe.Instance);
        Assert.Equal(1, SceneObject.CountActive<Probe>());
    }

    [Fact]
    public void Two_instances_yield_the_first_found_and_destroying_either_clears_the_registration()
    {
        var a = new SceneObject("a").AddComponent<Probe>();
        var b = new SceneObject("b").AddComponent<Probe>();
        Assert.Same(a, Probe.Instance);
        Assert.Equal(2, SceneObject.CountActive<Probe>());

        SceneObject.Destroy(b.SceneObject);
        fx.Host.RunFrame();
        // Destroying the unregistered one still clears; the next access searches again and finds a.
        Assert.Same(a, Probe.Instance);
        Assert.Equal(1, SceneObject.CountActive<Probe>());
    }

    [Fact]
    public void A_destroyed_instance_is_replaced_by_a_search_or_a_new_one()
    {
        var a = new SceneObject("a").AddComponent<Probe>();
        Assert.Same(a, Probe.Instance);
        SceneObject.Destroy(a.SceneObject);
        fx.Host.RunFrame();
        // No Probe is left for the search to find, so this read has to make a new object, which
        // the name suffix proves.
        var next = Probe.Instance!;
        Assert.NotSame(a, next);
        Assert.EndsWith(" (singleton)", next.SceneObject.Name);
    }

    [Fact]
    public void After_quitting_began_access_yields_nothing_and_creates_nothing()
    {
        _ = Probe.Instance;
        fx.Backend.RequestClose();
        fx.Host.RunFrame();
        // Counted before the read, so that an object created by the read would show as a
        // difference.
        var before = SceneObject.CountActive<Probe>();
        Assert.Null(Probe.Instance);
        Assert.Equal(before, SceneObject.CountActive<Probe>());
    }

    public sealed class Probe : SingletonBehaviour<Probe>
    {
    }
}
