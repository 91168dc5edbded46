using System.Diagnostics.CodeAnalysis;

namespace SushiFocus.Game.App;

/// <summary>The stored form of a list: a record whose only serialized field is <c>target</c>, written as {"target":[…]}.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The field name is the stored JSON name.")]
public sealed class Serialization<T>
{
    public List<T> target;

    /// <summary>For the serializer; starts with an empty list.</summary>
    public Serialization() => target = new List<T>();

    /// <summary>Keeps the given list itself, not a copy.</summary>
    public Serialization(List<T> target) => this.target = target;

    public List<T> ToList() => target;
}
