using Quorvane.Core;

namespace Quorvane.Content.Tests;

/// <summary>A door and the shutter that bars it.</summary>
public sealed class Shutter : Component
{
    public Node Door = null!;

    [Covers(nameof(Door))]
    public Node Bar = null!;
}
