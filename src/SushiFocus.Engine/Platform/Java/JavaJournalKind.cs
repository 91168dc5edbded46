namespace SushiFocus.Engine.Platform.Java;

/// <summary>What a bridge journal entry records.</summary>
public enum JavaJournalKind
{
    OpenClass,
    GetStatic,
    CallStatic,
    Call,
    Release,
}
