using System.Net.NetworkInformation;

namespace Drovana.Engine;

/// <summary>Reachable when any network interface other than loopback is up.</summary>
public sealed class DesktopNetworkStatus : INetworkStatus
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
