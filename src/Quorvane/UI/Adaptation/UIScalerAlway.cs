namespace Quorvane.UI;

/// <summary>A <see cref="UIScaler"/> that keeps up with the canvas in every frame.</summary>
public sealed class UIScalerAlway : UIScaler
{
    protected override void OnLateUpdate() => Scale();
}
