using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Tests.App;

/// <summary>Lets what is on screen be shown long enough to take a press, as a person's reaction would.</summary>
public static class PressGuard
{
    public static void Settle(GameHost host) => host.RunSeconds(Button.PressGuardSeconds + 1.0 / 30);
}
