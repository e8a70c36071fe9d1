namespace Quorvane.Frontend;

public sealed partial class RankWindow
{
    /// <summary>The two tints of a row.</summary>
    [TemplateRecord]
    public sealed class ColorPair
    {
        public Color Color = Color.White;
        public Color Color2 = Color.White;
    }
}
