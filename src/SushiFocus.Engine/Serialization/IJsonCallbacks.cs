namespace SushiFocus.Engine.Serialization;

/// <summary>A record that <see cref="Json"/> tells just before it is written and just after it has been read.</summary>
public interface IJsonCallbacks
{
    /// <summary>Called before any member is written; move derived state into serialisable members here.</summary>
    void OnBeforeSerialize();

    /// <summary>Called once every member has been read; rebuild derived state here.</summary>
    void OnAfterDeserialize();
}
