/*
 * Checks how the table's "Setting" sheet becomes a GameSetting: a text is converted to the type of
 * the setting it fills, and a key that is missing or cannot be converted stops the start with an
 * error that names it. Both tests alter the sheet in the callback of TestGame.WithTable and then
 * look at the outcome.
 */
namespace Quorvane.Tests.Game;

public sealed class GameSettingTests
{
    [Fact]
    public void EachTextIsConvertedByItsSettingsType()
    {
        using var game = TestGame.WithTable("Table", table =>
        {
            var sheet = table["Setting"];
            sheet["StaminaMax"] = "-7";
            sheet["StaminaRecover"] = "1.5";
            sheet["HomeGhostProductTime"] = "5000000000";
            sheet["TouchDLSceneName"] = "a, b";
            // The text is split at its commas with nothing trimmed or dropped, so "1, 2," gives
            // three entries, the last one empty, and an empty text gives one empty entry, not an
            // empty list.
            sheet["AutoCoin"] = "1, 2,";
            sheet["ShareAward"] = "";
            sheet["NoSuchKey"] = 3;
        });
        var setting = GameSetting.GetSingleton();

        Assert.Equal(
            (-7, 1.5f, 5_000_000_000, "a, b"),
            (setting.StaminaMax, setting.StaminaRecover, setting.HomeGhostProductTime, setting.TouchDLSceneName));
        Assert.Equal(["1", " 2", ""], setting.AutoCoin);
        Assert.Equal([""], setting.ShareAward);
    }

    /// <summary>
    /// A bare 60 is a JSON number and fails although it would fit: the setting wants a text. A null
    /// row only removes the key.
    /// </summary>
    [Theory]
    [InlineData("StaminaMax", "60")]
    [InlineData("StaminaMax", "\"1.5\"")]
    [InlineData("StaminaRecover", "\"1,5\"")]
    [InlineData("ShareAward", "null")]
    [InlineData("PassThroughRadarCount", null)]
    public void AFaultyOrMissingKeyStopsTheStartAndIsNamed(string key, string? json)
    {
        using var game = TestGame.WithTable("Table", table =>
        {
            table["Setting"].Remove(key);
            if (json is not null)
            {
                table["Setting"][key] = JsonData.Parse(json);
            }
        });

        Assert.Contains(key, game.TakeErrors()[0]);
        Assert.Empty(SceneManager.GetSingleton().SceneInfos);
    }
}
