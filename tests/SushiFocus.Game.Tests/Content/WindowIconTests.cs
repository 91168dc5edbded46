/*
 * Checks the icon images copied beside the game and the Linux desktop entry kept in the
 * repository. Icons are decoded and sampled at a few telling pixels, while the entry is read as
 * key and value lines.
 */
using StbImageSharp;

namespace SushiFocus.Game.Tests.Content;

public sealed class WindowIconTests
{
    public static TheoryData<int> Sizes() => [16, 32, 48, 64, 128, 256];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_icon_size_ships_beside_the_game_as_a_round_dish_with_the_red_slab_in_the_middle(int size)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "Icons", $"sushifocus-{size}.png");
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((size, size), (image.Width, image.Height));
        // Four bytes per pixel, row by row, with alpha at index 3.
        byte[] Pixel(int x, int y) => image.Data.AsSpan((y * size + x) * 4, 4).ToArray();
        // Transparent corners show that the dish is round and not a filled square.
        Assert.Equal(0, Pixel(0, 0)[3]);
        Assert.Equal(0, Pixel(size - 1, 0)[3]);
        // On the slab between two lines of sinew (117, 128 on the 256 square).
        var slab = Pixel(size * 117 / 256, size / 2);
        // The sample point scales with the icon: at size 16 it is (7, 8), as 16 * 117 / 256 rounds
        // down to 7.
        Assert.Equal(255, slab[3]);
        Assert.True(slab[0] > 150 && slab[1] < 80 && slab[2] < 80, $"the slab of the {size} icon is {string.Join(',', slab)}, not tuna red");
    }

    [Fact]
    public void The_desktop_entry_launches_the_game_with_its_icon_and_matches_the_window()
    {
        var entry = File.ReadAllLines(Path.Combine(RepositoryRoot(), "packaging", "linux", "sushifocus.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        // Splitting at the first equals sign keeps any later ones in the value. A key that occurs
        // twice makes ToDictionary throw, which fails the test.
        var keys = entry.Skip(1).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        Assert.Equal("Application", keys["Type"]);
        Assert.Equal("SushiFocus", keys["Name"]);
        Assert.Equal("sushifocus", keys["Exec"]);
        // The icon theme name the packaging installs the PNGs under.
        Assert.Equal("sushifocus", keys["Icon"]);
        // The window's class is its title.
        Assert.Equal("SushiFocus", keys["StartupWMClass"]);
        // The categories are a list separated by semicolons, so the whole word is matched and not
        // a part of a longer one.
        Assert.Contains("Game", keys["Categories"].Split(';'));
    }

    /// <summary>
    /// Walks up from the test's output folder until it meets the solution file, so the test does
    /// not depend on the working directory or on the depth of the build folder.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "SushiFocus.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("SushiFocus.sln not found above " + AppContext.BaseDirectory);
    }
}
