using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Storage;

/// <summary>The running host's preferences (prefs.db in its data folder); values are on disk when a set returns while the file is writable.</summary>
public static class Prefs
{
    private static PreferenceStore Store =>
        GameHost.Current.GetService(host => PreferenceStore.Open(host.Options.DataDirectory));

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Keeps the keys' reads and writes in memory until the scope is disposed (<see cref="PreferenceStore.BeginScope"/>).</summary>
    public static PreferenceScope BeginScope(IEnumerable<string> freshKeys, IEnumerable<string> copiedKeys) =>
        Store.BeginScope(freshKeys, copiedKeys);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>The sets and deletes inside <paramref name="body"/> are saved together, all or none.</summary>
    public static void InTransaction(Action body) => Store.InTransaction(body);
}
