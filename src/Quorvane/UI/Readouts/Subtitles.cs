namespace Quorvane.UI;

/// <summary>Timed lines for <see cref="PlaySubtitles"/>.</summary>
public sealed class Subtitles : Component
{
    /// <summary>The real seconds for which a line stays, unless the next comes sooner.</summary>
    public float ShowTime = 3;

    /// <summary>In the order of their times.</summary>
    public List<Line> Trace = [];

    public enum Position
    {
        Bottom,
        Center,
    }

    [TemplateRecord]
    public sealed class Line
    {
        [TextId]
        public int TextId;

        /// <summary>Real seconds from the start.</summary>
        public float Time;

        public Position Pos;
    }
}
