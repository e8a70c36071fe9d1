namespace Glimwork;

/// <summary>The way a tween plays. <see cref="Toggle"/> can only be asked for: it turns a tween round.</summary>
public enum Direction
{
    Reverse = -1,
    Toggle = 0,
    Forward = 1,
}
