using System.Globalization;

namespace Quorvane.Home;

/// <summary>A row of the achievement list: the icon, black until unlocked, the title, what to do and the points.</summary>
public sealed class AchievementItem : Component
{
    public Image HeadIcon = null!;
    public LanguageTextBox TitleText = null!;
    public LanguageTextBox DescText = null!;
    public Text AchPointText = null!;

    /// <param name="groupName">The full name of the bundle of the icons.</param>
    public void SetAchievement(AchievementFollow.Achievement ach, string groupName, Color color)
    {
        HeadIcon.Sprite = UIUtility.CreateSpriteByRawGroup(ach.Icon, groupName);
        HeadIcon.Color = color;
        TitleText.TextId = ach.TitleId;
        DescText.TextId = ach.DescId;
        AchPointText.Value = ach.AwardPoint.ToString(CultureInfo.InvariantCulture);
    }
}
