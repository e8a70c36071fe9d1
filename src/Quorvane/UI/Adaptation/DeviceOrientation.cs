namespace Quorvane.UI;

/// <summary>Watches the screen and tells the attached handlers when it turns.</summary>
public sealed class DeviceOrientation : Singleton<DeviceOrientation>
{
    /// <summary>Templates are laid out for this orientation.</summary>
    public const ScreenOrientation DefaultOrientation = ScreenOrientation.Portrait;

    /// <summary>Templates are laid out for a phone.</summary>
    public const bool DefaultDeviceIsPad = false;

    public bool RunInPad;
    public bool RunInPhone;

    private ScreenOrientation mOrientation;

    public event Action<ScreenOrientation>? OrientationChangedEvent;

    public static ScreenOrientation ScreenOrientation => Screen.Orientation;

    private bool RunsOnThisDevice => UIUtility.IsPad ? RunInPad : RunInPhone;

    /// <summary>On a pad that is turned already, the handler hears of it at once.</summary>
    public void Attach(IDeviceOrientationHandler handler)
    {
        if (!RunsOnThisDevice)
        {
            return;
        }

        OrientationChangedEvent += handler.OnDeviceOrientation;
        if (UIUtility.IsPad && ScreenOrientation != DefaultOrientation)
        {
            handler.OnDeviceOrientation(ScreenOrientation);
        }
    }

    public void Deattach(IDeviceOrientationHandler handler) => OrientationChangedEvent -= handler.OnDeviceOrientation;

    public void OnOrientationChanged(ScreenOrientation orientation) => OrientationChangedEvent?.Invoke(orientation);

    protected override void OnCreate() => mOrientation = ScreenOrientation;

    protected override void OnUpdate()
    {
        if (mOrientation != ScreenOrientation && RunsOnThisDevice)
        {
            mOrientation = ScreenOrientation;
            OnOrientationChanged(mOrientation);
        }
    }
}
