namespace Quorvane.Home;

public sealed partial class AchievementFollow
{
    /// <summary>One row of the sheet of achievements, read by its field names.</summary>
    public sealed class Achievement
    {
        /// <summary>The key of the row in the play record.</summary>
        public int TemplateId;

        /// <summary>The trigger whose events check this row.</summary>
        public string Trigger = "";

        /// <summary>The counter that the row reads.</summary>
        public string CheckName = "";

        /// <summary>The row unlocks once its counter is at least this.</summary>
        public int CheckCount;

        public int AwardPoint;

        /// <summary>A picture of the bundle of the window that shows the row.</summary>
        public string Icon = "";

        public int TitleId;
        public int DescId;
    }
}
