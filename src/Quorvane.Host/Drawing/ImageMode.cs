namespace Quorvane.Host;

public enum ImageMode
{
    /// <summary>The whole sprite over the rect.</summary>
    Simple,

    /// <summary>The sprite's border keeps its size, and only the middle stretches.</summary>
    Sliced,

    /// <summary>A part of the width shows, from the left or the right.</summary>
    FilledHorizontal,

    /// <summary>A part of the height shows, from the bottom or the top.</summary>
    FilledVertical,

    /// <summary>A sector shows, swept round the centre from the middle of a side.</summary>
    FilledRadial,
}
