namespace SushiFocus.Engine.Platform.Java;

/// <summary>A live object on the Java side: its class and whatever state the class's methods keep for it.</summary>
public sealed class JavaInstance
{
    public JavaInstance(JavaType type, object? state = null)
    {
        Type = type;
        State = state;
    }

    public JavaType Type { get; }

    public object? State { get; }
}
