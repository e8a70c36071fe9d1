namespace Quorvane.Tests;

// A save from which the master cases are open, as the achievements will give it.
public sealed partial class TestGame
{
    /// <summary>Gives the player the achievement points, and wins every key of the first story cases for their yellow moons.</summary>
    public void OpenMasterCases()
    {
        var setting = GameSetting.GetSingleton();
        Record.achievementPoint = setting.SecondModeAchievement;
        foreach (var info in SceneManager.GetSingleton().SceneInfoOrder.Where(info => info.Prototype == SceneInfo.ProtoType.PT_Normal))
        {
            if (Record.GetPlayerMoonCount(SceneManager.MoonSceneType.MST_Yellow) >= setting.SecondModeMoon)
            {
                break;
            }

            var record = Record.GetOrNewScene(info.SceneName)!;
            for (var key = 0; key < info.GetTotalStar(record); key++)
            {
                record.GetKey($"key{key}").SetBeFound(true);
            }
        }

        Assert.True(Record.OpenMaster());
    }
}
