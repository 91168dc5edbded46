using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Tests;

/// <summary>A fresh headless host on the manual clock with its own temporary data folder.</summary>
public sealed class HeadlessFixture : IDisposable
{
    public HeadlessFixture(int width = 540, int height = 960, int seed = 1234)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Backend = new HeadlessBackend(width, height);
        Host = new GameHost(Backend, new HostOptions { DataDirectory = DataDirectory, Seed = seed });
    }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public string DataDirectory { get; }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
