using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Tests.Hosting;

// Each system's rules, with its environment given, so all three are checked on any machine.
public sealed class PlatformFoldersTests
{
    [Theory]
    // Nothing set: the documented defaults under the home folder.
    [InlineData(DesktopSystem.Linux, "", "/home/ann", "/home/ann/.local/share/SushiFocus", "/home/ann/.config/SushiFocus", "/home/ann/.local/state/SushiFocus", "/home/ann/.cache/SushiFocus")]
    [InlineData(DesktopSystem.Linux, "XDG_DATA_HOME=/d;XDG_CONFIG_HOME=/c/;XDG_STATE_HOME=/s;XDG_CACHE_HOME=/k", "/home/ann", "/d/SushiFocus", "/c/SushiFocus", "/s/SushiFocus", "/k/SushiFocus")]
    // Relative or blank values are not allowed by the rules and fall back to the defaults, one by one.
    [InlineData(DesktopSystem.Linux, "XDG_DATA_HOME=data;XDG_CONFIG_HOME=./c;XDG_STATE_HOME= ;XDG_CACHE_HOME=/k", "/home/ann", "/home/ann/.local/share/SushiFocus", "/home/ann/.config/SushiFocus", "/home/ann/.local/state/SushiFocus", "/k/SushiFocus")]
    [InlineData(DesktopSystem.Windows, @"APPDATA=C:\Users\ann\AppData\Roaming;LOCALAPPDATA=D:\Local\", @"C:\Users\ann", @"D:\Local\SushiFocus", @"C:\Users\ann\AppData\Roaming\SushiFocus", @"D:\Local\SushiFocus\Logs", @"D:\Local\SushiFocus\Cache")]
    [InlineData(DesktopSystem.Windows, @"APPDATA=Roaming;XDG_DATA_HOME=/d", @"C:\Users\ann", @"C:\Users\ann\AppData\Local\SushiFocus", @"C:\Users\ann\AppData\Roaming\SushiFocus", @"C:\Users\ann\AppData\Local\SushiFocus\Logs", @"C:\Users\ann\AppData\Local\SushiFocus\Cache")]
    [InlineData(DesktopSystem.Windows, @"APPDATA=\\server\ann;LOCALAPPDATA=/x", @"C:\Users\ann", @"C:\Users\ann\AppData\Local\SushiFocus", @"\\server\ann\SushiFocus", @"C:\Users\ann\AppData\Local\SushiFocus\Logs", @"C:\Users\ann\AppData\Local\SushiFocus\Cache")]
    // macOS has no variables for these; the XDG ones are not its rules.
    [InlineData(DesktopSystem.MacOS, "XDG_DATA_HOME=/d;XDG_CACHE_HOME=/k", "/Users/ann", "/Users/ann/Library/Application Support/SushiFocus", "/Users/ann/Library/Application Support/SushiFocus", "/Users/ann/Library/Logs/SushiFocus", "/Users/ann/Library/Caches/SushiFocus")]
    public void Each_kind_of_file_lives_where_the_system_says(DesktopSystem system, string environment, string home, string data, string config, string state, string cache)
    {
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(new HostFolders(data, config, state, cache), PlatformFolders.Resolve(system, name => variables.GetValueOrDefault(name), home));
    }
}
