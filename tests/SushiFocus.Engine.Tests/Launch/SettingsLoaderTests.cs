/*
 * Loads settings from two files, an environment variable and command-line overrides at once, with
 * the user's file broken, and checks that the other three still arrive and that the fault is
 * logged as an error.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Launch;

namespace SushiFocus.Engine.Tests.Launch;

public sealed class SettingsLoaderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public SettingsLoaderTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The rows are a file cut off midway, text that isn't JSON, and an object with the same key
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("{ \"Max\": { \"SdkKey\": ")]
    [InlineData("not json at all")]
    [InlineData("{ \"a\": 1, \"a\": 2 }")]
    public void A_broken_settings_file_is_logged_and_skipped_and_every_other_source_still_applies(string broken)
    {
        File.WriteAllText(Path.Combine(root, SettingsLoader.AppSettingsFile), "{ \"Font\": { \"Path\": \"/fonts/a.ttf\" } }");
        File.WriteAllText(Path.Combine(root, SettingsLoader.UserSettingsFile), broken);
        // Environment variables belong to the whole process, so a random name keeps this one from
        // meeting another test's.
        var variable = "SUSHIFOCUS_Test" + Guid.NewGuid().ToString("N") + "__Key";
        Environment.SetEnvironmentVariable(variable, "from-env");
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var settings = SettingsLoader.Load(root, new Dictionary<string, string?> { ["Ads:Fill"] = "0.5" }, baseDirectory: root);
            Assert.Equal("/fonts/a.ttf", settings["Font:Path"]);
            // The prefix is dropped and the double underscore becomes a colon:
            // "SUSHIFOCUS_TestX__Key" is read as "TestX:Key".
            Assert.Equal("from-env", settings[variable["SUSHIFOCUS_".Length..].Replace("__", ":", StringComparison.Ordinal)]);
            Assert.Equal("0.5", settings["Ads:Fill"]);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(SettingsLoader.UserSettingsFile, StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(log);
            // Setting null removes the variable.
            Environment.SetEnvironmentVariable(variable, null);
        }
    }
}
