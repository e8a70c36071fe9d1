using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>
/// The achievement tab of the profile: the player's points, every achievement, lit once unlocked, and the milestones of
/// points, whose rewards are claimed here. It shows the moment the profile opened; a claimed milestone updates itself.
/// </summary>
public sealed class ProfileAchNode : Component
{
    public const string ItemGroup = "ui_profile";
    public const string IconGroup = "ui_achievement";

    /// <summary>Takes the points as its one parameter.</summary>
    public LanguageTextBox AchieveCount = null!;

    /// <summary>The parent of the achievements' rows.</summary>
    public Node AchGrid = null!;

    /// <summary>The parent of the milestones.</summary>
    public Node IconGrid = null!;

    /// <param name="winBase">The profile; not needed.</param>
    public void Initial(WindowBase? winBase)
    {
        var me = Myself.GetSingleton();
        AchieveCount.Params = [me.PlayerData.achievementPoint.ToString(CultureInfo.InvariantCulture)];
        foreach (var row in GameProcedureHelper.Get()?.AchievementFollow.AchievementList ?? [])
        {
            WindowBase.CreateUI(nameof(AchievementItem), AchGrid, ItemGroup).Require<AchievementItem>().SetAchievement(row, IconGroup, me.IsAchievementFinished(row.TemplateId));
        }

        var icons = AchievementWindow.IconSheet;
        for (var i = 1; i <= icons.Count; i++)
        {
            WindowBase.CreateUI(nameof(AchievementIcon), IconGrid, ItemGroup).Require<AchievementIcon>()
                .SetData(icons[i.ToString(CultureInfo.InvariantCulture)]);
        }
    }
}
