/*
 * Checks the list helpers for adding, removing, shuffling and random picks, including their error
 * messages. Tests that need to predict a random result seed EngineRandom, make the expected draws
 * themselves, seed it again with the same number and then call the helper, so both see the same
 * sequence. A memory sink, registered in the constructor and removed in Dispose, collects the log
 * entries that failing calls must write.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class ListExtensionTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public ListExtensionTests() => Log.AddSink(log);

    /// <summary>
    /// The log is shared, so a sink left registered would go on collecting entries from later
    /// tests.
    /// </summary>
    public void Dispose() => Log.RemoveSink(log);

    [Theory]
    [InlineData(new[] { 1, 2 }, 2, new[] { 1, 2 })]
    [InlineData(new[] { 1, 2 }, 3, new[] { 1, 2, 3 })]
    [InlineData(new int[0], 0, new[] { 0 })]
    public void AddToNotDuplicate_appends_only_new_values(int[] start, int value, int[] expected)
    {
        var list = start.ToList();
        list.AddToNotDuplicate(value);
        Assert.Equal(expected, list);
    }

    [Theory]
    [InlineData(new[] { 3, 1, 3, 2, 1 }, new[] { 3, 1, 2 })]
    [InlineData(new[] { 5, 5, 5 }, new[] { 5 })]
    [InlineData(new int[0], new int[0])]
    public void RemoveDuplicate_keeps_first_occurrences_in_order(int[] start, int[] expected)
    {
        var list = start.ToList();
        list.RemoveDuplicate();
        Assert.Equal(expected, list);
    }

    /// <summary>
    /// A plain object compares by reference, so a and b stay distinct although they have no content
    /// to tell them apart, and the repeated a goes.
    /// </summary>
    [Fact]
    public void RemoveDuplicate_uses_identity_for_objects_without_their_own_equality()
    {
        object a = new(), b = new();
        var list = new List<object> { a, b, a };
        list.RemoveDuplicate();
        Assert.Equal([a, b], list);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void Shuffle_swaps_each_position_with_a_draw_over_the_whole_list(int count)
    {
        var list = Enumerable.Range(0, count).ToList();
        EngineRandom.InitState(42);
        var expected = Enumerable.Range(0, count).ToArray();
        // Draws over the full 0 to count - 1 at each step, not over a shrinking rest, so an
        // element may be swapped with itself. With count 0 no draw is made.
        for (var i = 0; i < count; i++)
        {
            var r = EngineRandom.Range(0, count);
            (expected[i], expected[r]) = (expected[r], expected[i]);
        }
        var afterDraws = EngineRandom.Range(0, 1_000_000);

        EngineRandom.InitState(42);
        // Shuffle works in place and returns the list it was given.
        Assert.Same(list, list.Shuffle());

        Assert.Equal(expected, list);
        // Exactly one draw per position: the next draw continues the same sequence.
        Assert.Equal(afterDraws, EngineRandom.Range(0, 1_000_000));
    }

    /// <summary>
    /// Removal goes by value, not by index: taking index 2 of a, b, a returns a but removes the one
    /// at index 0, which leaves b, a.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "a" }, 2, "a", new[] { "b", "a" })]
    [InlineData(new[] { "a", "b", "c" }, 1, "b", new[] { "a", "c" })]
    public void GetAndRemove_returns_the_element_and_removes_the_first_equal_one(string[] start, int index, string expected, string[] left)
    {
        var list = start.ToList();
        Assert.Equal(expected, list.GetAndRemove(index));
        Assert.Equal(left, list);
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData(true, 3, new[] { 1, 2 })]
    [InlineData(false, 1, new[] { 2, 3 })]
    public void Pop_takes_the_last_and_Dequeue_the_first(bool pop, int expected, int[] left)
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.Equal(expected, pop ? list.Pop() : list.Dequeue());
        Assert.Equal(left, list);
    }

    /// <summary>
    /// Pop on an empty list ends up with index count - 1, so its message names -1, while Dequeue
    /// names 0. The two random helpers report an empty list with a message of their own.
    /// </summary>
    public static TheoryData<Func<List<int>, int>, int[], string> OutOfRange => new()
    {
        { l => l.GetAndRemove(3), [1, 2, 3], "リストの範囲を超えています！(ListCount : 3, No : 3)" },
        { l => l.GetAndRemove(-2), [1, 2, 3], "リストの範囲を超えています！(ListCount : 3, No : -2)" },
        { l => l.Pop(), [], "リストの範囲を超えています！(ListCount : 0, No : -1)" },
        { l => l.Dequeue(), [], "リストの範囲を超えています！(ListCount : 0, No : 0)" },
        { l => l.GetAtRandom(), [], "リストが空です！" },
        { l => l.GetAndRemoveAtRandom(), [], "リストが空です！" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Bad_indices_and_empty_lists_log_the_error_then_fail_and_leave_the_list(Func<List<int>, int> take, int[] start, string message)
    {
        var list = start.ToList();
        Assert.Throws<ArgumentOutOfRangeException>(() => take(list));
        Assert.Equal([(LogLevel.Error, message)], log.Entries.Select(e => (e.Level, e.Message)));
        Assert.Equal(start, list);
    }

    [Fact]
    public void Random_picks_use_the_shared_source_and_only_the_removing_one_changes_the_list()
    {
        var list = new List<int> { 10, 20, 30, 20 };
        EngineRandom.InitState(7);
        // Both draws cover indices 0 to 3, the upper end being exclusive, because GetAtRandom
        // leaves the count at four for the second pick.
        var index = EngineRandom.Range(0, 4);
        var second = EngineRandom.Range(0, 4);
        EngineRandom.InitState(7);

        Assert.Equal(list[index], list.GetAtRandom());
        Assert.Equal(4, list.Count);
        var picked = list[second];
        Assert.Equal(picked, list.GetAndRemoveAtRandom());
        Assert.Equal(3, list.Count);
        // The first equal element is the one removed.
        var left = new List<int> { 10, 20, 30, 20 };
        // If index 3 is drawn, the 20 at index 1 goes instead, which is why the expected list is
        // built by removing the value.
        left.Remove(picked);
        Assert.Equal(left, list);
    }

    [Fact]
    public void GetAndRemoveAtRandom_empties_a_one_element_list()
    {
        var list = new List<string> { "only" };
        Assert.Equal("only", list.GetAndRemoveAtRandom());
        Assert.Empty(list);
    }
}
