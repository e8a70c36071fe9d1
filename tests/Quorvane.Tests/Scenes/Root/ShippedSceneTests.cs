/*
 * Enters every normal scene of the table in one game and taps each of its keys under the real HUD,
 * to prove that none lies out of reach. Finds are kept from being reported where possible, so that
 * no result window opens halfway.
 */
namespace Quorvane.Tests.Scenes;

public sealed class ShippedSceneTests
{
    [Fact]
    public void EveryKeyOfEveryNormalSceneIsWithinReachUnderTheRealHud()
    {
        using var game = TestGame.LoggedIn();
        var rows = TableManager.GetSingleton().GetSheet(SceneManager.TableName, "Scene").Members
            .Select(member => new SceneInfo(member.Value))
            .Where(row => row.Prototype == SceneInfo.ProtoType.PT_Normal)
            .ToList();
        Assert.NotEmpty(rows);

        foreach (var row in rows)
        {
            game.EnterScene(row.SceneId);

            // Only the reach is at stake here, so no find is reported and no result gets in the way.
            var keys = game.Scene.KeyActorList;
            // Keys that another key waits for keep their own handler, since the waiting key
            // appears only when their find is reported.
            var awaited = keys.SelectMany(key => key.Node.GetAll<ActorVisibleOnEvent>()).Select(rule => rule.TargetActorName).ToList();
            foreach (var key in keys.Where(key => !awaited.Contains(key.Name)))
            {
                key.Node.Require<IFound>().SetFoundFunc(_ => { });
            }

            keys.ForEach(key => game.TapKey(key.Name));
            Assert.Equal(row.GetTotalStar(null), game.FoundKeys.Count);
        }
    }
}
