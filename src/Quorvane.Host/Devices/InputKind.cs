namespace Quorvane.Host;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,

    /// <summary>The pointer is gone without a proper release: it left the window unpressed, or the system took it.</summary>
    PointerLost,

    Wheel,
    KeyDown,

    /// <summary>Finished text, typed or chosen in an input method.</summary>
    Text,

    /// <summary>The input method's unfinished text; empty when it is given up.</summary>
    Composition,
}
