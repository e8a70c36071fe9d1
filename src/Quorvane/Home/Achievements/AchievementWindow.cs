using System.Globalization;

namespace Quorvane.Home;

/// <summary>Every achievement, lit when unlocked, under the point milestones whose rewards are claimed here.</summary>
public sealed class AchievementWindow : WindowBase
{
    public const string IconSheetName = "Icon";

    /// <summary>The parent of the milestones.</summary>
    public Node IconGrid = null!;

    /// <summary>The parent of the achievements' rows.</summary>
    public Node AchGrid = null!;

    /// <summary>The player's achievement points.</summary>
    public Text AchieveCount = null!;

    public DynamicEventGameObject CloseButton = null!;

    public static JsonData IconSheet => TableManager.GetSingleton().GetSheet(AchievementFollow.TableName, IconSheetName);

    public override void OnCreated(object?[] param)
    {
        CloseButton.Click += _ => CloseButton_Click();
        var me = Myself.GetSingleton();
        AchieveCount.Value = me.PlayerData.achievementPoint.ToString(CultureInfo.InvariantCulture);
        foreach (var row in GameProcedureHelper.Get()?.AchievementFollow.AchievementList ?? [])
        {
            CreateUI(nameof(AchievementItem), AchGrid).Require<AchievementItem>().SetAchievement(row, GroupName, me.IsAchievementFinished(row.TemplateId));
        }

        var icons = IconSheet;
        for (var i = 1; i <= icons.Count; i++)
        {
            CreateUI(nameof(AchievementIcon), IconGrid).Require<AchievementIcon>().SetData(icons[i.ToString(CultureInfo.InvariantCulture)]);
        }
    }

    public void CloseButton_Click() => Node.Destroy();
}
