namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>Why the text is not an accepted value of the key (e.g. "is not a whole number from 1 to 1000"); null when it is.</summary>
public delegate string? RemoteValueCheck(string key, string text);
