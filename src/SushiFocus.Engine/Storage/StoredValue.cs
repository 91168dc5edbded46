namespace SushiFocus.Engine.Storage;

/// <summary>One preference as the table holds it: its kind and a long, double or string value.</summary>
internal readonly record struct StoredValue(string Kind, object Value)
{
    public const string IntKind = "int";
    public const string FloatKind = "float";
    public const string StringKind = "string";
}
