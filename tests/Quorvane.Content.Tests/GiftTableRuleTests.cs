/*
 * Checks the build's complaints about the gift and level-award tables. The constructor lays down
 * the item, package and picture data that a good table refers to. The theory then writes that
 * table with one piece of text swapped and reads the mistakes that the build reports for it. xUnit
 * makes a new instance for each data row, so a spoiled table does not reach the next case.
 */
using Quorvane.Frontend;

namespace Quorvane.Content.Tests;

public sealed class GiftTableRuleTests : IDisposable
{
    private const string File = "tables/Table/g.json";

    /// <summary>
    /// Its references resolve against the constructor's data: items 90001, 90501 and 90502, package
    /// 7 and the picture "dot". Packages 8 and 9, item 90503 and the pictures "dash" and "ring" are
    /// left undefined for the failing cases.
    /// </summary>
    private const string Sound = """
        {
          "Setting": { "NewPlayerGift": "90001,600,1", "AutoCoin": "60,1,60,8" },
          "NewPlayerGift": { "1": { "PackageId": "7" } },
          "PlayerLevelAward": {
            "2": { "Level": 2, "ItemId": 90501, "PackageId": 7, "VipPackageId": 7, "Icon": "dot", "ShowCount": "1", "VipIcon": "dot", "VipShowCount": "1" },
            "4": { "Level": 4, "ItemId": 90502, "PackageId": 7, "VipPackageId": 7, "Icon": "dot", "ShowCount": "1", "VipIcon": "dot", "VipShowCount": "1" }
          },
          "PlayerFrame": { "1": { "Level": 1, "IconName": "dot", "GroupName": "playerlevelaward" } }
        }
        """;

    private readonly TestContent mContent = new();

    public GiftTableRuleTests()
    {
        // The two types serve only to find their assemblies. The new list replaces the one in the
        // options, so both must be named.
        mContent.Options = mContent.Options with { Assemblies = [typeof(PlayerLevelAwardWindow).Assembly, typeof(GiftTableRule).Assembly] };
        mContent
            .With("pictures/dot.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><circle r='3' /></svg>")
            .With("windows/playerlevelaward/bundle.xml", "<Bundle><Picture name='dot' /></Bundle>")
            .With("tables/Item/a.json", """
                { "Item": { "90001": { "Unique": 0 }, "90501": { "Unique": 0 }, "90502": { "Unique": 0 }, "10001": { "Unique": 1 } },
                  "Package": { "7": [] } }
                """);
    }

    public void Dispose() => mContent.Dispose();

    [Theory]
    [InlineData("", "", null)]
    [InlineData("\"90001,600,1\"", "\"90001,600,2\"", "The setting counts 2 gifts, and the sheet \"NewPlayerGift\" has 1.")]
    [InlineData("\"90001,600,1\"", "\"10001,600,1\"", "The gifts' counter 10001 must be an item that is counted.")]
    [InlineData("{ \"PackageId\": \"7\" }", "{ \"PackageId\": \"8\" }", "There is no package \"8\".")]
    [InlineData("\"60,1,60,8\"", "\"0,1,60,8\"", "An idle coin must take more than 0 seconds.")]
    [InlineData("\"2\": { \"Level\": 2", "\"3\": { \"Level\": 2", "The row of level 2 must be keyed \"2\".")]
    [InlineData("\"4\": { \"Level\": 4", "\"1\": { \"Level\": 1", "The levels must rise from row to row.")]
    [InlineData("\"ItemId\": 90502", "\"ItemId\": 90501", "of this row alone: 90501 is not.")]
    [InlineData("\"ItemId\": 90502", "\"ItemId\": 90503", "of this row alone: 90503 is not.")]
    [InlineData("\"VipPackageId\": 7", "\"VipPackageId\": 9", "There is no package \"9\".")]
    [InlineData("\"VipIcon\": \"dot\"", "\"VipIcon\": \"dash\"", "\"ui_playerlevelaward\" has no picture \"dash\"")]
    [InlineData("\"IconName\": \"dot\"", "\"IconName\": \"ring\"", "\"ui_playerlevelaward\" has no picture \"ring\".")]
    public void WhatTheGiftsAndTheTrackNameExists(string right, string wrong, string? reason)
    {
        // Only the first match is replaced, so a text that both rows hold, such as "VipPackageId":
        // 7, changes in row 2 alone. A text that is not found gives -1, and the slice below
        // throws. The empty pair matches at 0 and leaves the table as it is.
        var at = Sound.IndexOf(right, StringComparison.Ordinal);
        mContent.With(File, Sound[..at] + wrong + Sound[(at + right.Length)..]);
        // Lines that hold the words The setting and then a quotation mark are dropped. The
        // expected "The setting counts 2 gifts" has no quotation mark there, so it stays.
        var mistakes = mContent.Mistakes()
            .Where(line => line.StartsWith(File, StringComparison.Ordinal) && !line.Contains("The setting \"", StringComparison.Ordinal))
            .ToList();

        Assert.True((reason is null ? 0 : 1) == mistakes.Count, string.Join('\n', mistakes));
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake, StringComparison.Ordinal));
    }
}
