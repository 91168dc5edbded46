/*
 * Sorts the machine's usable interfaces into offline, carrier or local network, and answers
 * offline with a warning when they cannot be read.
 */
using System.Net;
using System.Net.NetworkInformation;

namespace SushiFocus.Engine.Platform;

/// <summary>Looks at the machine's network interfaces: one that is up with a non-loopback address counts as a link.</summary>
internal static class NetworkProbe
{
    public static NetworkReachability Check()
    {
        try
        {
            // ToArray runs the query once, though the result is examined twice.
            var links = NetworkInterface.GetAllNetworkInterfaces()
                .Where(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                .Where(n => n.GetIPProperties().UnicastAddresses.Any(a => !IPAddress.IsLoopback(a.Address)))
                .ToArray();
            // Must precede All, which is true for an empty array and would report a carrier
            // network.
            if (links.Length == 0) return NetworkReachability.NotReachable;
            // Carrier only when each link is mobile broadband; one Ethernet link beside it gives
            // local network.
            return links.All(n => n.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
                ? NetworkReachability.ReachableViaCarrierDataNetwork
                : NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        catch (NetworkInformationException e)
        {
            Log.Warning($"Network interfaces cannot be read ({e.Message}); treating the device as offline.");
            return NetworkReachability.NotReachable;
        }
    }
}
