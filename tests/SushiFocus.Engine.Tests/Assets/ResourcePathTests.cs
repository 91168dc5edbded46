/*
 * Checks which resource paths the store resolves and which it turns down, using real files in a
 * temporary folder. xUnit builds the class anew for each test case, so the constructor lays out
 * one file outside the root and one inside, the test loads by name without extension, and Dispose
 * removes the tree. A missing file also gives null, so the tests read the captured log as well, to
 * tell a refusal, an escape through a link and plain absence apart.
 */
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Tests.Assets;

public sealed class ResourcePathTests : IDisposable
{
    private readonly ResourceFolder folder = new();

    public ResourcePathTests()
    {
        // This file has to exist: if "../Outside/secret" were followed, the load would return its
        // text and not null.
        File.WriteAllText(Path.Combine(folder.Outside, "secret.txt"), "outside");
        folder.Write("Master/question.txt", "inside");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Some rows never leave the root: "Master/./question" and "Master//question" would normalise
    /// to the existing inside file, so they are refused for their form, not for where they lead.
    /// </summary>
    [Theory]
    [InlineData("../Outside/secret")]
    [InlineData("Master/../../Outside/secret")]
    [InlineData("..")]
    [InlineData("Master/..")]
    [InlineData("Master/./question")]
    [InlineData("./Master/question")]
    [InlineData("Master//question")]
    [InlineData("Master/question/")]
    [InlineData("Master\\..\\..\\Outside\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win")]
    [InlineData("C:secret")]
    [InlineData("\\\\server\\share\\secret")]
    [InlineData("file:///etc/passwd")]
    [InlineData("~/secret")]
    [InlineData("Master/.../question")]
    [InlineData("Master/question\0")]
    [InlineData("")]
    [InlineData("   ")]
    public void Paths_that_could_leave_the_root_are_refused_with_an_error(string path)
    {
        Assert.Null(folder.Store.LoadText(path));
        Assert.Contains(folder.Logged.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void The_absolute_path_of_a_file_inside_the_root_is_refused_too()
    {
        Assert.Null(folder.Store.LoadText(Path.Combine(folder.Root, "Master", "question")));
        Assert.True(folder.Logged.Contains(LogLevel.Error, "refused"));
    }

    [Fact]
    public void A_link_inside_the_root_that_points_outside_is_refused()
    {
        Directory.CreateSymbolicLink(Path.Combine(folder.Root, "Linked"), folder.Outside);
        File.CreateSymbolicLink(Path.Combine(folder.Root, "Master", "leak.txt"), Path.Combine(folder.Outside, "secret.txt"));
        Assert.Null(folder.Store.LoadText("Linked/secret"));
        Assert.Null(folder.Store.LoadText("Master/leak"));
        Assert.Empty(folder.Store.LoadAllAudioClips("Linked"));
        // One error for each of the three loads above; the folder load reports the escape too,
        // besides coming back empty.
        Assert.Equal(3, folder.Logged.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("outside", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_link_that_stays_inside_the_root_is_followed()
    {
        Directory.CreateSymbolicLink(Path.Combine(folder.Root, "Alias"), Path.Combine(folder.Root, "Master"));
        Assert.Equal("inside", folder.Store.LoadText("Alias/question"));
    }

    [Fact]
    public void A_missing_resource_is_null_with_a_warning_not_an_error()
    {
        Assert.Null(folder.Store.LoadText("Master/nothing"));
        Assert.True(folder.Logged.Contains(LogLevel.Warning, "Master/nothing"));
        Assert.DoesNotContain(folder.Logged.Entries, e => e.Level == LogLevel.Error);
    }
}
