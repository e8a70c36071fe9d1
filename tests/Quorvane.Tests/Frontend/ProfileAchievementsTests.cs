/*
 * Checks the achievements tab of the profile, and the rounding of the share of moons. One follow
 * event earns two achievements before the profile is opened; the tab must then light just those
 * rows and offer the first milestone. OpenProfile goes by way of the main window and waits out
 * both switches.
 */
namespace Quorvane.Tests.Frontend;

/// <summary>A player past the title, with the achievements that the game registers at its start.</summary>
public sealed class ProfileAchievementsTests : IDisposable
{
    private const int MoonsThree = 12, MoonsTen = 13;

    private readonly TestGame mGame = TestGame.AtTitle();

    private ProfileWindow Profile => mGame.Window<ProfileWindow>();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheTabLightsTheAchievementsEarnedAndOffersTheirMilestone()
    {
        // A single report of 10 moons meets both goals, three and ten, at once.
        GameFollow.GetSingleton().OnMoonLevelUp(SceneManager.GetSingleton().SceneInfos[0], 10);
        mGame.Run(5);
        OpenProfile();

        var tab = Profile.AchNode;
        var rows = tab.AchGrid.Children.Select(row => row.Require<AchievementItem>()).ToList();
        var list = GameProcedureHelper.Get()!.AchievementFollow.AchievementList;
        // The counts are compared first because Zip silently drops whatever the longer list has
        // over.
        Assert.Equal(list.Count, rows.Count);
        foreach (var (row, achievement) in rows.Zip(list))
        {
            var earned = achievement.TemplateId is MoonsThree or MoonsTen;
            Assert.Equal(earned ? Color.White : Color.Parse("#6C639099"), row.HeadIcon.Color);
        }

        Assert.Equal(["30"], tab.AchieveCount.Params);
        var milestones = tab.IconGrid.Children.Select(icon => icon.Require<AchievementIcon>()).ToList();
        Assert.Equal(AchievementWindow.IconSheet.Count, milestones.Count);
        // A hidden button text is read as 0, so this says that among the first five milestones
        // only the first can be claimed.
        Assert.Equal(
            [AchievementIcon.ClaimTextId, 0, 0, 0, 0],
            milestones.Select(icon => icon.ButtonText.Node.Active ? icon.ButtonText.TextId : 0).Take(5));

        mGame.Tap(milestones[0].Button);
        mGame.Run(1);
        Assert.Contains(nameof(ThreeRewardSelectWindow), mGame.OpenWindows);
    }

    /// <summary>
    /// One of three is 33.3 and shows as 33%; nothing offered gives 0% instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(1, 3, "33%")]
    [InlineData(45, 60, "75%")]
    public void TheShareOfMoonsIsRoundedDownAndZeroWithoutAny(int held, int offered, string shown) =>
        Assert.Equal(shown, $"{ProfileWindow.CompletionPercent(held, offered)}%");

    private void OpenProfile()
    {
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        mGame.RunUntil(() => !loading.IsSwitching);
        mGame.Tap("OpenProfile");
        mGame.RunUntil(() => !loading.IsSwitching);
        mGame.Run(0.5);
        Assert.Equal([$"0%"], Profile.LevelCompletion.Params);
    }
}
