namespace Quorvane.UI;

/// <summary>What windows and widgets of every kind need.</summary>
public static class UIUtility
{
    private static readonly PerRun<float> sPixelDragThreshold = new(() => Input.DragThreshold);

    /// <summary>The event system's drag threshold, as it was when first asked for.</summary>
    public static float PixelDragThreshold => sPixelDragThreshold.Value;

    public static float SqrPixelDragThreshold => PixelDragThreshold * PixelDragThreshold;
}
