/*
 * Carries a Java failure as a .NET exception. The static factories fix which Java throwable stands
 * for each bridge failure, while code with other failures, such as the vibrator's argument checks,
 * uses the constructor.
 */
namespace SushiFocus.Engine.Platform.Java;

/// <summary>A Java-side failure passed on to the caller: <see cref="JavaClassName"/> names the Java throwable.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string javaClassName, string detail)
        : base($"{javaClassName}: {detail}")
    {
        JavaClassName = javaClassName;
    }

    public string JavaClassName { get; }

    internal static JavaException ClassNotFound(string name) => new("java.lang.ClassNotFoundException", name);

    internal static JavaException NoSuchField(string type, string field) => new("java.lang.NoSuchFieldError", $"{type}.{field}");

    /// <summary>
    /// Lists the .NET types of the arguments, since matching is by exact type: an int passed to
    /// vibrate shows as "vibrate(Int32)".
    /// </summary>
    internal static JavaException NoSuchMethod(string type, string method, IReadOnlyList<object?> args) =>
        new("java.lang.NoSuchMethodError", $"{type}.{method}({string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"))})");

    internal static JavaException NullReference(string member) => new("java.lang.NullPointerException", $"'{member}' called on a null reference");

    internal static JavaException Released(string name) => new("java.lang.IllegalStateException", $"handle to {name} was already released");

    /// <summary>
    /// A null result also lands here, unless the caller asked for a JavaObject, which wraps null
    /// instead.
    /// </summary>
    internal static JavaException WrongResult(string member, Type expected, object? actual) =>
        new("java.lang.ClassCastException", $"{member} returned {actual?.GetType().Name ?? "null"}, not {expected.Name}");
}
