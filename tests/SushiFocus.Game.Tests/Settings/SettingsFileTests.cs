/*
 * Checks that UserSettingsFile.Write changes one key in the player's JSON file and keeps the rest.
 * Results are read back through the configuration system and, where spelling and order matter, as
 * raw JSON. File permissions, leftover .tmp files and log messages are checked too. Each test
 * works in its own folder, which is removed afterwards together with the log sink.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// A distinctive text placed in the files, so that a log message quoting their content can be
    /// found by searching for it.
    /// </summary>
    private const string Secret = "max-sdk-key-5f3a";
    private readonly MemoryLogSink log = new();
    private readonly string folder = SettingsRig.NewFolder();

    public SettingsFileTests()
    {
        // File.WriteAllText does not create folders, so the folder has to exist before a test
        // writes its starting file.
        Directory.CreateDirectory(folder);
        Log.AddSink(log);
    }

    private string FilePath => Path.Combine(folder, UserSettingsFile.FileName);

    [Fact]
    public void A_written_value_reads_back_through_the_configuration_and_every_other_key_stays()
    {
        // With two dollar signs just double braces interpolate, so the single braces stay plain
        // JSON. The section "audio" and key "musicvolume" are in lower case on purpose, to meet a
        // key spelled differently.
        File.WriteAllText(FilePath, $$"""
            {
              // the player's own notes survive as keys do
              "Ads": { "MaxSdkKey": "{{Secret}}" },
              "audio": { "Other": 3, "musicvolume": 0.9 },
              "Font": { "Path": "/fonts/a.ttf" },
            }
            """);
        var file = new UserSettingsFile(FilePath);

        Assert.True(file.Write(UserSettings.MusicVolumeKey, JsonValue.Create(0.2)));
        Assert.True(file.Write(UserSettings.FullscreenKey, JsonValue.Create(true)));

        var read = new ConfigurationBuilder().AddJsonFile(FilePath).Build();
        Assert.Equal("0.2", read[UserSettings.MusicVolumeKey]);
        // The configuration reader turns a JSON true into the text "True", with a capital.
        Assert.Equal("True", read[UserSettings.FullscreenKey]);
        Assert.Equal(Secret, read["Ads:MaxSdkKey"]);
        Assert.Equal("3", read["Audio:Other"]);
        Assert.Equal("/fonts/a.ttf", read["Font:Path"]);
        // The section and key already there are reused, not doubled under another spelling.
        var root = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        // Configuration keys ignore case and would not show how names are spelled, so the raw JSON
        // is compared. Display is new and comes last. JsonNode.Parse with default options refuses
        // comments and trailing commas, so the rewritten file must contain neither.
        Assert.Equal(["Ads", "audio", "Font", "Display"], root.Select(p => p.Key));
        Assert.Equal(["Other", "musicvolume"], root["audio"]!.AsObject().Select(p => p.Key));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_missing_file_and_folder_are_made_and_the_new_file_is_the_users_alone()
    {
        // Two missing levels, so creating just the last folder would not be enough.
        var nested = Path.Combine(folder, "not", "yet");
        var file = new UserSettingsFile(Path.Combine(nested, UserSettingsFile.FileName));

        Assert.True(file.Write(UserSettings.ReducedMotionKey, JsonValue.Create(true)));

        Assert.Equal("True", new ConfigurationBuilder().AddJsonFile(file.Path).Build()[UserSettings.ReducedMotionKey]);
        // Exact equality, so no group or other bits may be set. Windows has no such modes and is
        // skipped.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file.Path));
    }

    [Fact]
    public void Rewriting_keeps_the_files_permissions()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(FilePath, "{}");
        // Group read sets this mode apart from the owner-only mode of a new file, so a rewrite
        // that applied the new-file mode would be caught.
        var mode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead;
        File.SetUnixFileMode(FilePath, mode);

        Assert.True(new UserSettingsFile(FilePath).Write(UserSettings.EffectVolumeKey, JsonValue.Create(0.5)));

        Assert.Equal(mode, File.GetUnixFileMode(FilePath));
    }

    /// <summary>
    /// The first case is cut off before its closing braces; the other two are valid JSON whose root
    /// is an array or a string, where no section can be stored.
    /// </summary>
    [Theory]
    [InlineData("{\"Ads\": {\"MaxSdkKey\": \"" + Secret + "\"", "is not valid JSON")]
    [InlineData("[\"" + Secret + "\"]", "does not hold a JSON object")]
    [InlineData("\"" + Secret + "\"", "does not hold a JSON object")]
    public void A_broken_file_is_left_untouched_with_a_warning_that_never_shows_its_content(string content, string warning)
    {
        File.WriteAllText(FilePath, content);

        // The failure is reported by the return value and a warning, not by an exception.
        Assert.False(new UserSettingsFile(FilePath).Write(UserSettings.MusicVolumeKey, JsonValue.Create(0.1)));

        Assert.Equal(content, File.ReadAllText(FilePath));
        Assert.True(log.Contains(LogLevel.Warning, warning));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Secret, StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    public void Dispose()
    {
        // The sink goes first, since the log is shared and would otherwise go on feeding this
        // test's list.
        Log.RemoveSink(log);
        SettingsRig.DeleteFolder(folder);
    }
}
