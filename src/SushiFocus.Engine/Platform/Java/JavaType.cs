/*
 * Describes a Java class by delegates: registration calls, which return the type for chaining,
 * fill a field table and two overload lists, and the handles later search them by name and
 * arguments. A failed search throws the matching Java error.
 */
namespace SushiFocus.Engine.Platform.Java;

/// <summary>A Java class as the bridge sees it: its static fields, static methods and instance methods.</summary>
public sealed class JavaType
{
    private readonly Dictionary<string, Func<object?>> staticFields = new();
    private readonly List<JavaMethod> staticMethods = new();
    private readonly List<JavaMethod> methods = new();

    public JavaType(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>A static field whose value is read afresh on every access.</summary>
    public JavaType StaticField(string name, Func<object?> read)
    {
        // Registering a name again replaces the reader, whereas methods are only appended.
        staticFields[name] = read;
        return this;
    }

    public JavaType StaticMethod(string name, Type[] parameters, Func<object?[], object?> body)
    {
        staticMethods.Add(new JavaMethod(name, parameters, (_, args) => body(args)));
        return this;
    }

    public JavaType Method(string name, Type[] parameters, Func<JavaInstance, object?[], object?> body)
    {
        // Invoke passes a non-null self for instance methods, which is what allows the
        // null-forgiving mark.
        methods.Add(new JavaMethod(name, parameters, (self, args) => body(self!, args)));
        return this;
    }

    internal object? ReadStatic(string field) =>
        staticFields.TryGetValue(field, out var read) ? read() : throw JavaException.NoSuchField(Name, field);

    internal object? InvokeStatic(string method, object?[] args) => Find(staticMethods, method, args).Body(null, args);

    internal object? Invoke(JavaInstance self, string method, object?[] args) => Find(methods, method, args).Body(self, args);

    /// <summary>
    /// The first match in registration order wins, so a later overload with the same signature is
    /// not reached, and a null argument may fit several.
    /// </summary>
    private JavaMethod Find(List<JavaMethod> overloads, string method, object?[] args) =>
        overloads.FirstOrDefault(m => m.Name == method && m.Accepts(args)) ?? throw JavaException.NoSuchMethod(Name, method, args);
}
