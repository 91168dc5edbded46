/*
 * Checks what happens when an Animator enters a state that carries a behaviour: Common_RandomInt
 * writes a random integer into the parameter it names, while a plain RandomBehaviour leaves the
 * parameters alone. Each test builds its own animator, sets the behaviour's fields, calls Play and
 * reads the parameters back. The headless fixture must exist before scene objects are made, and
 * the log sink collects warnings for the misnamed-parameter case.
 */
using System.Numerics;
using SushiFocus.Engine.Animation;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.Tests.Play;

public sealed class RandomBehaviourTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly MemoryLogSink log = new();

    public RandomBehaviourTests() => Log.AddSink(log);

    public void Dispose()
    {
        // Log holds its sinks statically, so a sink left registered would go on collecting entries
        // from later tests.
        Log.RemoveSink(log);
        fx.Dispose();
    }

    /// <summary>
    /// The negative ranges tell truncation from flooring: -0.9 to -0.1 gives only 0, where flooring
    /// would give -1, and -2.5 to -1.5 gives -2 and -1 but not -3.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, new[] { 0, 1, 2 })]
    [InlineData(-0.9f, -0.1f, new[] { 0 })]
    [InlineData(-2.5f, -1.5f, new[] { -2, -1 })]
    [InlineData(4f, 4f, new[] { 4 })]
    public void Entering_the_state_sets_a_draw_from_the_range_truncated_toward_zero(float min, float max, int[] expected)
    {
        var animator = new SceneObject("cat").AddComponent<Animator>();
        // 99 lies outside all the expected sets, so a Play that wrote nothing would show up as an
        // extra value in seen.
        animator.AddInteger("Idle", 99);
        var random = animator.AddStateBehaviour<Common_RandomInt>("Wait");
        random.intparameterName = "Idle";
        random.minMax = new Vector2(min, max);

        // A fixed seed makes the 300 draws repeatable, so a value missing from the set is a real
        // failure and not bad luck.
        EngineRandom.InitState(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            animator.Play("Wait");
            seen.Add(animator.GetInteger("Idle"));
        }
        Assert.Equal(expected, seen.Order());
    }

    [Fact]
    public void A_state_with_only_the_random_marker_changes_no_parameter()
    {
        var animator = new SceneObject("cat").AddComponent<Animator>();
        animator.AddInteger("Idle", 5);
        animator.AddInteger("Walk", -1);
        animator.AddStateBehaviour<RandomBehaviour>("Look");

        animator.Play("Look");

        Assert.Equal("Look", animator.CurrentState);
        Assert.Equal((5, -1), (animator.GetInteger("Idle"), animator.GetInteger("Walk")));
    }

    [Fact]
    public void A_misnamed_parameter_is_logged_and_nothing_is_set()
    {
        var animator = new SceneObject("cat").AddComponent<Animator>();
        animator.AddInteger("Idle", 5);
        var random = animator.AddStateBehaviour<Common_RandomInt>("Wait");
        // Differs from the existing parameter only in case, so the lookup has to be
        // case-sensitive.
        random.intparameterName = "idle";
        random.minMax = new Vector2(1f, 2f);

        animator.Play("Wait");

        Assert.Equal(5, animator.GetInteger("Idle"));
        Assert.False(animator.HasInteger("idle"));
        Assert.True(log.Contains(LogLevel.Warning, "Animator on 'cat': no integer parameter 'idle'"));
    }

    [Fact]
    public void A_copy_of_an_animated_object_draws_into_its_own_parameters()
    {
        var template = SceneObject.CreateTemplate("cat");
        var original = template.AddComponent<Animator>();
        original.AddInteger("Idle");
        var random = original.AddStateBehaviour<Common_RandomInt>("Wait");
        random.intparameterName = "Idle";
        random.minMax = new Vector2(6f, 6f);

        var copy = SceneObject.Instantiate(template).GetComponent<Animator>()!;
        // Changed after the copy was made: the copy must still draw 6 while the original draws 1,
        // which shows that neither the range nor the parameters are shared.
        random.minMax = new Vector2(1f, 1f);
        copy.Play("Wait");
        original.Play("Wait");

        Assert.Equal((6, 1), (copy.GetInteger("Idle"), original.GetInteger("Idle")));
    }
}
