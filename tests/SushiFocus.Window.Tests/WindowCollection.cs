namespace SushiFocus.Window.Tests;

/// <summary>Every window test shares one window: the game opens exactly one per process, and so do the tests.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
