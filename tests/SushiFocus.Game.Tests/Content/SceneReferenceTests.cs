/*
 * Loads the main scene through the registered builders and checks by reflection that its game
 * components have no public reference field left null. Collect walks down from the root objects of
 * the loaded scenes and adds each gap to one shared list, so a single failure names them all.
 */
using System.Reflection;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;

namespace SushiFocus.Game.Tests.Content;

public sealed class SceneReferenceTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Every_reference_field_of_every_game_component_is_set_by_the_scene_builders()
    {
        GameScenes.Register();
        fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        fx.Host.RunFrames(2);
        var unset = new List<string>();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.RootObjects) Collect(root, unset);
        }
        Assert.True(unset.Count == 0, "not set: " + string.Join(", ", unset));
        Assert.NotNull(BasePresenter.Instance);
    }

    private static void Collect(SceneObject o, List<string> unset)
    {
        foreach (var c in o.Components)
        {
            // Engine components are skipped, since only types from the game's own assembly are
            // held to this rule.
            if (c.GetType().Assembly != typeof(BasePresenter).Assembly) continue;
            // These flags include inherited public fields but leave out private and static ones.
            foreach (var f in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                // Value types cannot hold a missing reference, and a null string is accepted.
                if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                if (f.GetValue(c) is null) unset.Add($"{c.GetType().Name}.{f.Name} on '{o.Name}'");
            }
        }
        foreach (var child in o.Transform.Children) Collect(child.SceneObject, unset);
    }
}
