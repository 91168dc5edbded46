using System.Diagnostics;

namespace SushiFocus.Engine.Tests.Storage;

/// <summary>
/// A tmpfs of a few hundred kilobytes mounted in a temporary folder (the tests run as root), with a filler
/// file that takes up all the free space and can be removed again.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string filler;

    public SmallDisk(int kilobytes = 512)
    {
        Folder = Path.Combine(Path.GetTempPath(), "sushifocus-disk", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Tool.Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Folder);
        filler = Path.Combine(Folder, "filler");
    }

    public string Folder { get; }

    public void Fill()
    {
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(filler);

    public void Dispose()
    {
        Tool.Run("umount", "-l", Folder);
        Directory.Delete(Folder);
    }
}
