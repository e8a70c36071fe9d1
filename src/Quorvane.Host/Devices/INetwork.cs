/*
 * Answers whether a network can be reached; Device treats a missing one as unreachable.
 */
namespace Quorvane.Host;

public interface INetwork
{
    bool IsReachable { get; }
}
