namespace SushiFocus.Engine.Platform.Java;

/// <summary>One overload: a name, exact parameter types (as a JNI signature would fix them) and its body.</summary>
public sealed class JavaMethod
{
    public JavaMethod(string name, Type[] parameters, Func<JavaInstance?, object?[], object?> body)
    {
        Name = name;
        Parameters = parameters;
        Body = body;
    }

    public string Name { get; }

    public IReadOnlyList<Type> Parameters { get; }

    /// <summary>Receives the target instance (null for a static method) and the arguments.</summary>
    public Func<JavaInstance?, object?[], object?> Body { get; }

    /// <summary>No widening: a Java long takes a C# long only, so an int passed for a long finds no method.</summary>
    internal bool Accepts(object?[] args)
    {
        if (args.Length != Parameters.Count) return false;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] is null ? Parameters[i].IsValueType : args[i]!.GetType() != Parameters[i]) return false;
        }
        return true;
    }
}
