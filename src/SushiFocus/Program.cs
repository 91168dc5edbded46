using SushiFocus.Launch;

namespace SushiFocus;

/// <summary>Entry point of the desktop game: parses the command line and hands over to the launcher.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Usage;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Ok;
        }
        return GameLauncher.Run(options);
    }
}
