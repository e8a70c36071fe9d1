namespace Quorvane.UI;

/// <summary>Hears from <see cref="DeviceOrientation"/> that the screen has turned.</summary>
public interface IDeviceOrientationHandler
{
    void OnDeviceOrientation(ScreenOrientation orientation);
}
