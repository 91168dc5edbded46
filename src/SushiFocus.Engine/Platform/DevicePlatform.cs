namespace SushiFocus.Engine.Platform;

/// <summary>The store platform a build presents itself as.</summary>
public enum DevicePlatform
{
    Android,
    Ios,
}
