/*
 * Starts a GameHost over a HeadlessBackend for a test and shuts it down afterwards. The
 * constructor settles the data folder first, because the host options carry its path, then creates
 * the backend and the host on top of it. Dispose goes the other way, host before folder.
 */
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Tests;

/// <summary>A fresh headless host on the manual clock with its own temporary data folder.</summary>
public sealed class HeadlessFixture : IDisposable
{
    public HeadlessFixture(int width = 540, int height = 960, int seed = 1234, string? resourceRoot = null,
        IConfiguration? settings = null, string? dataDirectory = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
        // Only a folder made up here is deleted on Dispose. A caller that passes its own keeps it,
        // so a second fixture can open the same data after the first is gone.
        ownsData = dataDirectory is null;
        Directory.CreateDirectory(DataDirectory);
        Backend = new HeadlessBackend(width, height);
        var options = new HostOptions { DataDirectory = DataDirectory, Seed = seed, Settings = settings ?? new ConfigurationBuilder().Build() };
        // Without a root given, the default of HostOptions stays in force.
        if (resourceRoot is not null) options = options with { ResourceRoot = resourceRoot };
        Host = new GameHost(Backend, options);
    }

    private readonly bool ownsData;

    /// <summary>Settings from key-value pairs, e.g. ("RemoteConfig:Url", "http://127.0.0.1:5000/config.json").</summary>
    public static IConfiguration Settings(params (string Key, string? Value)[] pairs) =>
        new ConfigurationBuilder().AddInMemoryCollection(pairs.Select(p => new KeyValuePair<string, string?>(p.Key, p.Value))).Build();

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public string DataDirectory { get; }

    public void Dispose()
    {
        Host.Dispose();
        if (!ownsData) return;
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
