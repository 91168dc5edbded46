using System.Diagnostics;

namespace SushiFocus.PrefsProbe;

/// <summary>Starts this probe as a child process with its standard input and output redirected to the caller.</summary>
public static class ProbeProcess
{
    public static Process Start(params string[] arguments)
    {
        // Under the test runner DOTNET_HOST_PATH names the muxer that runs the tests themselves.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(typeof(ProbeProcess).Assembly.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start) ?? throw new InvalidOperationException("The probe did not start.");
    }
}
