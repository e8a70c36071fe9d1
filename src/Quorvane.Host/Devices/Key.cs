namespace Quorvane.Host;

/// <summary>The keys that mean something beyond the text they type.</summary>
public enum Key
{
    None,

    /// <summary>Also the back key.</summary>
    Escape,

    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}
