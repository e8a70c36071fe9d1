namespace Quorvane.UI;

/// <summary>Gives the position tween of its node other end points when the screen turns. It does not replay the tween.</summary>
public sealed class ScreenOrientationTweenPosMotifier : OrientationListener
{
    public TweenPosValue Portrait;
    public TweenPosValue Landscape;

    public override void OnDeviceOrientation(ScreenOrientation orientation)
    {
        var ends = orientation == ScreenOrientation.Portrait ? Portrait : Landscape;
        var tween = Node.Require<TweenPosition>();
        (tween.from, tween.to) = (ends.from, ends.to);
    }

    [TemplateRecord]
    public struct TweenPosValue
    {
        public Vector3 from;
        public Vector3 to;
    }
}
