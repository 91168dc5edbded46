namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>Where a <see cref="RemoteConfigValue"/> came from.</summary>
public enum RemoteConfigValueSource
{
    /// <summary>Neither an activated value nor an in-app default exists for the key.</summary>
    Static = 0,
    Default = 1,
    Remote = 2,
}
