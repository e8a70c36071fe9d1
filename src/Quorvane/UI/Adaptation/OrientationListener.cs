namespace Quorvane.UI;

/// <summary>A component that is attached to the <see cref="DeviceOrientation"/>, if there is one, for as long as it lives.</summary>
public abstract class OrientationListener : Component, IDeviceOrientationHandler
{
    public abstract void OnDeviceOrientation(ScreenOrientation orientation);

    protected override void OnCreate() => Attach();

    protected override void OnDestroy() => DeviceOrientation.GetSingleton()?.Deattach(this);

    protected void Attach() => DeviceOrientation.GetSingleton()?.Attach(this);
}
