namespace Quorvane.Host;

/// <summary>Fades a subtree, or takes it out of play, as a whole.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of everything in the subtree. An invisible group still takes the pointer.</summary>
    public float Alpha = 1;

    /// <summary>False greys out the controls in the subtree; they still stop the pointer.</summary>
    public bool Interactable = true;

    /// <summary>False lets the pointer through the whole subtree.</summary>
    public bool BlocksPointer = true;
}
