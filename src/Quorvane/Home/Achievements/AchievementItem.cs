using System.Globalization;

namespace Quorvane.Home;

/// <summary>A row of the achievement list: the icon, faded until unlocked, the title, what to do and the points.</summary>
public sealed class AchievementItem : Component
{
    public Image HeadIcon = null!;
    public LanguageTextBox TitleText = null!;
    public LanguageTextBox DescText = null!;
    public Text AchPointText = null!;

    /// <summary>The tint of a keepsake that is not earned yet: a shadow of it, in the colours of the night.</summary>
    public Color LockedColor = Color.Parse("#6C6390");

    /// <param name="groupName">The full name of the bundle of the icons.</param>
    public void SetAchievement(AchievementFollow.Achievement ach, string groupName, bool earned)
    {
        HeadIcon.Sprite = UIUtility.CreateSpriteByRawGroup(ach.Icon, groupName);
        HeadIcon.Color = earned ? Color.White : LockedColor;
        TitleText.TextId = ach.TitleId;
        DescText.TextId = ach.DescId;
        AchPointText.Value = ach.AwardPoint.ToString(CultureInfo.InvariantCulture);
    }
}
