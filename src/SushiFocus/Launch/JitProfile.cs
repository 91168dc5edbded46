using System.Runtime;

namespace SushiFocus.Launch;

/// <summary>
/// Records which methods a launch compiles, in the cache folder, one profile per kind of launch; the next
/// launch of that kind compiles them on a spare core while the window opens, ahead of their first call.
/// </summary>
public static class JitProfile
{
    public const string Extension = ".jitprofile";

    /// <summary>Call first thing in a launch: only what is compiled after this is recorded.</summary>
    public static void Start(string cacheDirectory, LaunchOptions options)
    {
        ProfileOptimization.SetProfileRoot(cacheDirectory);
        ProfileOptimization.StartProfile(Name(options) + Extension);
    }

    // Launches of one kind run the same code, so they share a profile.
    private static string Name(LaunchOptions options) =>
        options.Bench ? "bench-" + (options.BenchName ?? "scene")
        : options.Demo ? "demo"
        : options.Headless ? "headless"
        : "game";
}
