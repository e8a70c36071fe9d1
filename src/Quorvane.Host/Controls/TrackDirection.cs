namespace Quorvane.Host;

/// <summary>The way from 0 to 1 along a slider or a scrollbar.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
