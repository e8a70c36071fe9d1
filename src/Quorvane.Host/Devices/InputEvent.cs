namespace Quorvane.Host;

/// <summary>One thing that a device reports. Positions are screen pixels from the lower left corner.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    /// <summary>The <see cref="Pointer"/> of the mouse and its left button; fingers count from 0.</summary>
    public const int Mouse = -1;

    public int Pointer { get; init; }

    /// <summary>Where the pointer is; for the wheel, where the mouse is.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Notches of the wheel; y is positive when it turns away from the player.</summary>
    public Vector2 Wheel { get; init; }

    public Key Key { get; init; }

    public bool Shift { get; init; }

    /// <summary>The platform's shortcut key is held: Control, or Command.</summary>
    public bool Shortcut { get; init; }

    /// <summary>The key is being held, and this is not its first report.</summary>
    public bool IsRepeat { get; init; }

    public string? Text { get; init; }
}
