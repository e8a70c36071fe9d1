namespace Quorvane.Testing;

/// <summary>What the device says of its network. It is offline until a test that has a server says otherwise.</summary>
public sealed class MemoryNetwork : INetwork
{
    public bool IsReachable { get; set; }
}
