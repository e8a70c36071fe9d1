namespace Quorvane.Frontend;

/// <summary>The icon of one master level, filled as far as the level is done. Its node needs a <see cref="TweenScaleSize"/>.</summary>
public sealed class SceneWindowMasterIcon : Component
{
    /// <summary>The part that is done.</summary>
    public Image FrontImage = null!;

    /// <summary>The rest; it fills from the other side.</summary>
    public Image BackImage = null!;

    private bool mBig;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => FrontImage.FillAmount;
        set => (FrontImage.FillAmount, BackImage.FillAmount) = (value, 1 - value);
    }

    /// <summary>Grows or shrinks over so many seconds, unless it has that size already.</summary>
    public void SetState(bool big, float time)
    {
        if (big != mBig)
        {
            mBig = big;
            var tween = Node.Require<TweenScaleSize>();
            tween.duration = time;
            tween.Replay(forward: big);
        }
    }
}
