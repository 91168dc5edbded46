namespace SushiFocus.Engine.Platform.Java;

/// <summary>Keeps a diagnostic list to its newest entries, so a long session neither grows it without end nor pushes it onto the large-object heap.</summary>
internal static class CappedHistory
{
    public static void Add<T>(List<T> list, T item, int capacity)
    {
        if (list.Count >= capacity) list.RemoveRange(0, list.Count - capacity + 1);
        list.Add(item);
    }
}
