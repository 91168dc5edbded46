namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>A fetch that reached no server or got no usable document; the message says why.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    public RemoteConfigFetchException(string message, Exception? inner = null) : base(message, inner) { }
}
