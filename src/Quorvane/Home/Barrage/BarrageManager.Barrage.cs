namespace Quorvane.Home;

public sealed partial class BarrageManager
{
    /// <summary>One line of the sheet of comments, read by its field names.</summary>
    public sealed class Barrage
    {
        public int TemplateId;

        /// <summary>Units a second; each line draws its speed between the two.</summary>
        public float MaxSpeed;

        public float MinSpeed;
        public int TextId;

        /// <summary>Read, not used: the template colours every line.</summary>
        public string Color = "";

        /// <summary>The trigger that brings the line.</summary>
        public string Trigger = "";

        /// <summary>The achievement counter that decides whether it shows.</summary>
        public string CheckName = "";

        /// <summary>The counter's value at which it shows, or <see cref="AnyCount"/>.</summary>
        public int CheckCount;
    }
}
