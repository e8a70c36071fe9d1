using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>A row of a rank list. The page binds the few rows again and again as the list scrolls.</summary>
public sealed class RankItem : Component
{
    public Graphic[] Color1Image = [];
    public Graphic[] Color2Image = [];

    /// <summary>The marks of places 1, 2 and 3.</summary>
    public Node[] TopThreeImage = [];
    public Text RankingText = null!;
    public LanguageTextBox NicknameText = null!;
    public Text ScoresText = null!;
    public Image RankIcon = null!;
    public ProfileIcon ProfileIcon = null!;

    /// <summary>The line under the row, which the last row of a list has not.</summary>
    public Node Line = null!;

    private const int NameForNobodyTextId = 1207;
    private const int TopThree = 3;

    /// <param name="ranking">The 0-based place.</param>
    public void Initial(
        RankWindow.ColorPair cp, RankWindow.RankInfo ri, RankWindow.PlayerMiniInfo pi, int ranking, Func<int, uint, string> formatter, int rankId)
    {
        foreach (var image in Color1Image)
        {
            image.Color = cp.Color;
        }

        foreach (var image in Color2Image)
        {
            image.Color = cp.Color2;
        }

        foreach (var (place, mark) in TopThreeImage.Index())
        {
            mark.Active = place == ranking && ranking < TopThree;
        }

        ri.ShowIcon(RankIcon);
        if (string.IsNullOrEmpty(pi.nickname))
        {
            NicknameText.TextId = NameForNobodyTextId;
        }
        else
        {
            NicknameText.SetText(pi.nickname);
        }

        ScoresText.Value = formatter(rankId, pi.score);
        RankingText.Value = (ranking + 1).ToString(CultureInfo.InvariantCulture);
        ProfileIcon.Initial(pi.GetIcon());
    }
}
