namespace Quorvane.UI;

/// <summary>Chooses the scale of the canvas on its node by the kind of device, in place of the reference size.</summary>
public sealed class CustomCanvasScaler : Component
{
    public ScaleType Type = ScaleType.Fixed;
    public float IPadScale = 1;
    public float IPhoneScale = 1;

    /// <summary>The short side, in pixels, of a screen on which <see cref="ScaleType.Ratio"/> adds nothing.</summary>
    public float BaseDimension = 1080;

    public enum ScaleType
    {
        /// <summary>The device's scale as it stands.</summary>
        Fixed,

        /// <summary>The device's scale, grown with the screen's short side.</summary>
        Ratio,
    }

    public Canvas CanvasScaler => field ??= Node.Require<Canvas>();

    /// <summary>The screen's short side in pixels.</summary>
    public float GetScreenDimension => Math.Min(Screen.Size.X, Screen.Size.Y);

    protected override void OnCreate() => Rescale();

    protected override void OnRectChanged() => Rescale();

    private void Rescale()
    {
        var deviceScale = UIUtility.IsPad ? IPadScale : IPhoneScale;
        CanvasScaler.FixedScale = Type == ScaleType.Ratio ? GetScreenDimension / BaseDimension * deviceScale : deviceScale;
    }
}
