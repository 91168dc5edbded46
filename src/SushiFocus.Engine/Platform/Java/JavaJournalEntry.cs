namespace SushiFocus.Engine.Platform.Java;

/// <summary>One bridge operation in the order it happened: the class it targeted, the member and the arguments as passed.</summary>
public sealed record JavaJournalEntry(JavaJournalKind Kind, string ClassName, string Member, IReadOnlyList<object?> Args)
{
    public override string ToString() =>
        Member.Length == 0 ? $"{Kind} {ClassName}" : $"{Kind} {ClassName}.{Member}({string.Join(", ", Args.Select(Describe))})";

    private static string Describe(object? arg) => arg switch
    {
        null => "null",
        string s => $"\"{s}\"",
        long l => $"{l}L",
        long[] ls => $"long[{string.Join(",", ls)}]",
        int[] ints => $"int[{string.Join(",", ints)}]",
        JavaObject o => o.ClassName,
        _ => arg.ToString() ?? "",
    };
}
