namespace Quorvane.Scenes;

public sealed partial class Interlude
{
    public enum InterludeSkipType
    {
        /// <summary>Ends after <see cref="Duration"/>, or at the skip button.</summary>
        SkipButton,

        /// <summary>Waits for a tap anywhere.</summary>
        ClickToSkip,
    }

    public enum InterludeContent
    {
        /// <summary>The interlude's own picture, under its subtitles.</summary>
        Custom,
        Tips,
        CustomWindow,
    }

    /// <summary>The tip cards, in the order of <see cref="InterludeWindow.TipList"/>.</summary>
    public enum InterludeTipType
    {
        Half,
        Hint,
        Variety,
        Fixedness,
        Same,
        Volume,
        ExtraTime,
        Freeze,
        Bigger,
    }
}
