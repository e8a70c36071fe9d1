namespace Quorvane.UI;

/// <summary>Holds a fade mask above everything, for <see cref="UIUtility.FadeMaskUIOnTop"/>.</summary>
public sealed class EmptyWindow : WindowBase
{
    /// <summary>Swallows the key: closing the window would end the fade before its callbacks have run.</summary>
    public override void OnBackClick()
    {
    }
}
