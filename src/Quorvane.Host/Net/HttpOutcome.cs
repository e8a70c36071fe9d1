using System.Collections.ObjectModel;

namespace Quorvane.Host;

/// <summary>How a transfer ended; the one thing that passes from its thread to the main thread.</summary>
internal sealed record HttpOutcome
{
    public int Status { get; init; }

    public IReadOnlyDictionary<string, string> Headers { get; init; } = ReadOnlyDictionary<string, string>.Empty;

    public byte[] Body { get; init; } = [];

    public string? Error { get; init; }
}
