namespace Quorvane.UI;

/// <summary>Scales its node, at the start, by how much larger the windows' canvas is than the one it was laid out for.</summary>
public class UIScaler : Component
{
    public float ScaleBaseWidth = 1080;
    public float ScaleBaseHeight = 1920;

    private Vector2 mOriScale;

    public virtual void Scale() =>
        Node.Scale = mOriScale * ((UIUtility.UIReferenceWidth + UIUtility.UIReferenceHeight) / (ScaleBaseWidth + ScaleBaseHeight));

    protected override void OnStart()
    {
        mOriScale = Node.Scale;
        Scale();
    }
}
