namespace Quorvane.Frontend;

public sealed partial class RankWindow
{
    /// <summary>What the page shows of one list, and how the server knows it.</summary>
    [TemplateRecord]
    public sealed class RankInfo
    {
        private const float NoIconAlpha = 0.001f;

        /// <summary>The list's "rankType" on the server.</summary>
        public string RankType = "";

        [TextId]
        public int NameTextId;

        public Sprite? Icon;

        /// <summary>An alpha of nearly nothing means that the list has no icon.</summary>
        public Color IconColor = Color.White;

        /// <summary>The key of the list's rows in the sheet "RankAward".</summary>
        public int WeekRankAwardId;

        /// <summary>The award rules, which the tips window shows.</summary>
        [TextId]
        public int TipTextId;

        public void ShowIcon(Image image)
        {
            var shows = IconColor.A > NoIconAlpha;
            image.Node.Active = shows;
            image.Sprite = shows ? Icon : null;
            image.Color = IconColor;
        }
    }
}
