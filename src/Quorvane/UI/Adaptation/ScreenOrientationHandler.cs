namespace Quorvane.UI;

/// <summary>Lets a template wire what happens when the screen turns.</summary>
public sealed class ScreenOrientationHandler : OrientationListener
{
    public event Action? OnPortrait;

    /// <summary>For every orientation but upright portrait.</summary>
    public event Action? OnLandscape;

    public override void OnDeviceOrientation(ScreenOrientation orientation) =>
        (orientation == ScreenOrientation.Portrait ? OnPortrait : OnLandscape)?.Invoke();
}
