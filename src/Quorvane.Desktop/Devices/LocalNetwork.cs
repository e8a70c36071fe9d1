namespace Quorvane.Desktop;

/// <summary>What the game talks to runs on this machine, so it is in reach with or without a cable.</summary>
internal sealed class LocalNetwork : INetwork
{
    public bool IsReachable => true;
}
