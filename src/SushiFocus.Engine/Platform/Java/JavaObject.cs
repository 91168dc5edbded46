/*
 * Calls instance methods on a Java object through its JavaType, after the release check and the
 * journal entry.
 */
namespace SushiFocus.Engine.Platform.Java;

/// <summary>A handle to a Java object, possibly the null reference; calls on null fail as a NullPointerException.</summary>
public sealed class JavaObject : JavaHandle
{
    /// <summary>
    /// A handle to null counts as open like any other, so it must be disposed too.
    /// </summary>
    internal JavaObject(JavaRuntime runtime, JavaInstance? instance)
        : base(runtime, instance?.Type.Name ?? "null")
    {
        Instance = instance;
    }

    public JavaInstance? Instance { get; }

    public bool IsNull => Instance is null;

    public T Call<T>(string method, params object?[] args) => Convert<T>(Invoke(method, args), method);

    public void Call(string method, params object?[] args) => Invoke(method, args);

    private object? Invoke(string method, object?[] args)
    {
        ThrowIfReleased();
        Runtime.Record(JavaJournalKind.Call, ClassName, method, args);
        // Comes after Record, so a call on null still appears in the journal.
        if (Instance is null) throw JavaException.NullReference(method);
        return Instance.Type.Invoke(Instance, method, args);
    }
}
