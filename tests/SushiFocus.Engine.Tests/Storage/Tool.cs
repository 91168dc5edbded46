using System.Diagnostics;

namespace SushiFocus.Engine.Tests.Storage;

/// <summary>Runs a system tool and fails the test with its output when it does not succeed.</summary>
internal static class Tool
{
    public static void Run(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"'{name} {string.Join(' ', arguments)}' failed ({process.ExitCode}): {error}");
    }
}
