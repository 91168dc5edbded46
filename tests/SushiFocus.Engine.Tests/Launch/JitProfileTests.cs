/*
 * Launches the built game headlessly for three frames in a child process and checks that it exits
 * well and leaves a compile profile that isn't empty. The data folder gets a fresh name for each
 * run, so a profile from an earlier run can't satisfy the check.
 */
using System.Diagnostics;
using SushiFocus.Launch;

namespace SushiFocus.Engine.Tests.Launch;

public sealed class JitProfileTests
{
    // The next launch of the same kind reads this file to compile ahead; without it every launch starts cold.
    [Fact]
    public async Task A_launch_leaves_its_compile_profile_in_the_data_folder()
    {
        var data = Path.Combine(Path.GetTempPath(), "sushifocus-jitprofile", Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "SushiFocus.dll"), "--headless", "--frames", "3", "--data-dir", data }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Reading both outputs keeps the child from blocking on a full pipe.
        _ = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(limit.Token);
        try
        {
            Assert.Equal(ExitCodes.Ok, process.ExitCode);
            // The file is named after the kind of launch, here "headless".
            var profile = new FileInfo(Path.Combine(data, "headless" + JitProfile.Extension));
            Assert.True(profile.Exists && profile.Length > 0, $"no profile at {profile.FullName}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
