using System.Globalization;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services;

/// <summary>
/// Set-like insertion, de-duplication, in-place shuffling and stack, queue and random-draw removal on
/// lists. Bad indices and empty lists are logged as errors and then still fail with the list's own
/// out-of-range error; nothing is swallowed.
/// </summary>
public static class ListExtension
{
    public static void AddToNotDuplicate<T>(this List<T> list, T t)
    {
        if (!list.Contains(t)) list.Add(t);
    }

    /// <summary>Keeps each distinct value once, in the order of its first occurrence.</summary>
    public static void RemoveDuplicate<T>(this List<T> list)
    {
        var distinct = new List<T>();
        foreach (var item in list) distinct.AddToNotDuplicate(item);
        list.Clear();
        list.AddRange(distinct);
    }

    /// <summary>One draw over the whole list per position, in ascending order; returns the same list.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var held = list[i];
            var r = EngineRandom.Range(0, list.Count);
            list[i] = list[r];
            list[r] = held;
        }
        return list;
    }

    /// <summary>Returns element <paramref name="targetNo"/> and removes the first element equal to it.</summary>
    public static T GetAndRemove<T>(this List<T> list, int targetNo)
    {
        if (targetNo >= list.Count || targetNo < 0)
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"リストの範囲を超えています！(ListCount : {list.Count}, No : {targetNo})"));
        }
        var item = list[targetNo];
        list.Remove(item);
        return item;
    }

    public static T Pop<T>(this List<T> list) => list.GetAndRemove(list.Count - 1);

    public static T Dequeue<T>(this List<T> list) => list.GetAndRemove(0);

    public static T GetAtRandom<T>(this List<T> list)
    {
        if (list.Count == 0) Log.Error("リストが空です！");
        return list[EngineRandom.Range(0, list.Count)];
    }

    public static T GetAndRemoveAtRandom<T>(this List<T> list)
    {
        var item = list.GetAtRandom();
        list.Remove(item);
        return item;
    }
}
