using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Tests.Assets;

/// <summary>A temporary resource folder with a sibling folder outside it, a store over it and a log capture.</summary>
public sealed class ResourceFolder : IDisposable
{
    private readonly string top = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public ResourceFolder()
    {
        Root = Path.Combine(top, "Resources");
        Outside = Path.Combine(top, "Outside");
        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(Outside);
        Store = new ResourceStore(Root);
        Log.AddSink(Logged);
    }

    public string Root { get; }

    public string Outside { get; }

    public ResourceStore Store { get; }

    public MemoryLogSink Logged { get; } = new();

    /// <summary>Writes a file under the root, creating its folders; returns its full path.</summary>
    public string Write(string relativePath, byte[] content)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
        return full;
    }

    public string Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Log.RemoveSink(Logged);
        try { Directory.Delete(top, recursive: true); }
        catch (IOException) { }
    }
}
