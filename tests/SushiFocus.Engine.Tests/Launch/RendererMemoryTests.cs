/*
 * Checks how the renderer noted by an earlier launch affects the antialiasing choice of the next
 * one. The tests write a note into a temporary folder and then ask for a choice from that same
 * folder, so the file is the only link between the two calls.
 */
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Launch;

namespace SushiFocus.Engine.Tests.Launch;

public sealed class RendererMemoryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sushifocus-renderer-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A software renderer turns Auto into Off, while an explicit On is kept. With a graphics card,
    /// or no note at all, Auto stays Auto.
    /// </summary>
    [Theory]
    [InlineData(Antialiasing.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", Antialiasing.Off)]
    [InlineData(Antialiasing.Auto, "NVIDIA GeForce RTX 3060/PCIe/SSE2", Antialiasing.Auto)]
    [InlineData(Antialiasing.Auto, null, Antialiasing.Auto)]
    [InlineData(Antialiasing.On, "llvmpipe (LLVM 15.0.6, 256 bits)", Antialiasing.On)]
    public void The_last_renderer_decides_only_an_automatic_choice(Antialiasing setting, string? lastRenderer, Antialiasing expected)
    {
        if (lastRenderer is not null) RendererMemory.Remember(folder, lastRenderer);
        Assert.Equal(expected, RendererMemory.Choose(setting, folder));
    }

    [Fact]
    public void A_renderer_that_changed_replaces_the_note()
    {
        RendererMemory.Remember(folder, "llvmpipe (LLVM 15.0.6, 256 bits)");
        RendererMemory.Remember(folder, "AMD Radeon RX 6600");
        // Had the first note survived in any form, the choice would still be Off.
        Assert.Equal(Antialiasing.Auto, RendererMemory.Choose(Antialiasing.Auto, folder));
    }

    [Fact]
    public void A_note_that_cannot_be_read_or_written_is_no_failure()
    {
        // A folder where the note should be can be neither read nor written as text.
        Directory.CreateDirectory(Path.Combine(folder, RendererMemory.FileName));
        Assert.Equal(Antialiasing.Auto, RendererMemory.Choose(Antialiasing.Auto, folder));
        // There is nothing to assert: the test passes if this call doesn't throw.
        RendererMemory.Remember(folder, "llvmpipe");
    }
}
