/*
 * Checks how FontLocator reads a font matcher's text answer and how it picks a font file. The
 * ParseMatch cases need no window or installed font, as they pass in the answer as a string. The
 * Locate tests look at the real file system, so they depend on the fonts of the machine they run
 * on.
 */
using SushiFocus.Engine.Backends.Raylib;

namespace SushiFocus.Window.Tests;

public sealed class FontLocatorTests
{
    private const string Existing = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    /// <summary>
    /// The answer holds the path, the face index and the languages split by "|", one per line. An
    /// index that is not a number becomes face 0 rather than a failed match.
    /// </summary>
    [Theory]
    [InlineData(Existing + "\n2\nen|ja|ko", true, 2)]
    [InlineData(Existing + "\nnot-a-number\nja", true, 0)]
    [InlineData(Existing + "\n0\nen|de|jv", false, 0)]
    [InlineData("/no/such/font.ttf\n0\nja", false, 0)]
    [InlineData("", false, 0)]
    public void AMatchCountsOnlyWhenItCoversJapanese(string output, bool found, int face)
    {
        var match = FontLocator.ParseMatch(output);
        Assert.Equal(found, match is not null);
        if (match is { } m) Assert.Equal(face, m.FaceIndex);
    }

    /// <summary>
    /// A fourth line lists family names; when a family is demanded, an answer without that line is
    /// rejected even though it covers Japanese.
    /// </summary>
    [Theory]
    [InlineData(Existing + "\n0\nen|ja\nNoto Sans CJK JP,Noto Sans CJK JP Regular", true)]
    [InlineData(Existing + "\n0\nen|ja\nIPAGothic,IPAゴシック", false)]
    [InlineData(Existing + "\n0\nen|ja", false)]
    public void ThePreferredFamilyCountsOnlyWhenTheMatcherReallyFoundIt(string output, bool found)
    {
        Assert.Equal(found, FontLocator.ParseMatch(output, FontLocator.PreferredFamily) is not null);
    }

    [Fact]
    public void NotoSansCjkIsChosenWhenItIsInstalled()
    {
        Assert.Equal(new FontSource(Existing, 0), FontLocator.Locate(null));
    }

    [Fact]
    public void AConfiguredPathWinsAndAMissingOneFallsBackToTheSystemFont()
    {
        // GetTempFileName creates an empty file, so this path must win by existing, not by holding
        // a readable font.
        var configured = Path.GetTempFileName();
        try
        {
            Assert.Equal(new FontSource(configured, 1), FontLocator.Locate(configured, 1));
            var system = FontLocator.Locate("/no/such/font.ttf");
            Assert.NotNull(system);
            Assert.True(File.Exists(system.Value.Path));
        }
        finally
        {
            File.Delete(configured);
        }
    }
}
