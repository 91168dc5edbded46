/*
 * Opens a handle to a registered Java class and reaches its static members. Each access checks for
 * release, writes the journal, then asks the JavaType, so an access that fails in the lookup is
 * still journaled.
 */
namespace SushiFocus.Engine.Platform.Java;

/// <summary>A handle to a Java class by its binary name (e.g. "android.os.Build$VERSION"): static fields and static calls.</summary>
public sealed class JavaClass : JavaHandle
{
    private readonly JavaType type;

    /// <summary>Fails with java.lang.ClassNotFoundException when no such class is known.</summary>
    public JavaClass(string className)
        : this(JavaRuntime.Current, className)
    {
    }

    /// <summary>
    /// Resolve runs before the base constructor counts the handle, so an unknown class leaves
    /// OpenHandles unchanged.
    /// </summary>
    private JavaClass(JavaRuntime runtime, string className)
        : this(runtime, runtime.Resolve(className))
    {
    }

    private JavaClass(JavaRuntime runtime, JavaType type)
        : base(runtime, type.Name)
    {
        this.type = type;
        runtime.Record(JavaJournalKind.OpenClass, type.Name, "", []);
    }

    public T GetStatic<T>(string field)
    {
        ThrowIfReleased();
        Runtime.Record(JavaJournalKind.GetStatic, ClassName, field, []);
        // No numeric conversion: an int field read as long throws ClassCastException. Asking for
        // JavaObject yields a new handle that needs its own Dispose.
        return Convert<T>(type.ReadStatic(field), field);
    }

    public T CallStatic<T>(string method, params object?[] args)
    {
        ThrowIfReleased();
        Runtime.Record(JavaJournalKind.CallStatic, ClassName, method, args);
        return Convert<T>(type.InvokeStatic(method, args), method);
    }

    public void CallStatic(string method, params object?[] args)
    {
        ThrowIfReleased();
        Runtime.Record(JavaJournalKind.CallStatic, ClassName, method, args);
        type.InvokeStatic(method, args);
    }
}
