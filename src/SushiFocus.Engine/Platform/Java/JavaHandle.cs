namespace SushiFocus.Engine.Platform.Java;

/// <summary>
/// A reference into the Java side that must be given back: using it after <see cref="Dispose"/>
/// fails, and every open and release is written to the bridge journal.
/// </summary>
public abstract class JavaHandle : IDisposable
{
    private protected JavaHandle(JavaRuntime runtime, string className)
    {
        Runtime = runtime;
        ClassName = className;
        runtime.Opened();
    }

    public string ClassName { get; }

    public bool IsReleased { get; private set; }

    private protected JavaRuntime Runtime { get; }

    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        Runtime.Released(ClassName);
        GC.SuppressFinalize(this);
    }

    private protected void ThrowIfReleased()
    {
        if (IsReleased) throw JavaException.Released(ClassName);
    }

    private protected T Convert<T>(object? result, string member)
    {
        if (typeof(T) == typeof(JavaObject)) return (T)(object)new JavaObject(Runtime, result as JavaInstance);
        return result is T value ? value : throw JavaException.WrongResult(member, typeof(T), result);
    }
}
