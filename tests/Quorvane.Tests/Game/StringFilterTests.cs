/*
 * Checks the word filter with small lists written in the test and then with the list the game
 * ships. The filter has to read its file in Initial before it can be asked.
 */
using System.Text;

namespace Quorvane.Tests.Game;

public sealed class StringFilterTests
{
    /// <summary>
    /// Words end at a line break or at the mark 、. Two marks in a row enclose an empty word, which
    /// must not match every text. Letter case counts, as AB shows.
    /// </summary>
    [Theory]
    [InlineData("ab\r\nx", "zzab", true)]
    [InlineData("ab、x\n", "zxz", true)]
    [InlineData("ab、、x\n", "ba", false)]
    [InlineData("ab\nx", "AB", false)]
    [InlineData("ab\nx", "", false)]
    [InlineData("abcdefghij", "-abcdefghij-", true)]
    [InlineData("abcdefghij", "abcdefghji", false)]
    [InlineData("", "anything", false)]
    public void AListedWordIsFoundAnywhereButOnlyAsListed(string list, string text, bool found)
    {
        using var host = new TestHost();
        var filter = host.Canvas.Add<StringFilter>(filter => filter.FilterFile = new DataAsset("words", Encoding.UTF8.GetBytes(list)));
        filter.Initial();

        Assert.Equal(found, filter.HasBadWord(text));
    }

    [Fact]
    public void TheShippedListKnowsBothLanguagesAndLeavesOrdinaryNamesAlone()
    {
        using var game = TestGame.WithManagers();
        string[] names = ["Cassandra", "Dickens", "BigBastard", "曹操", "你是白痴", "小侦探"];

        Assert.Equal(["BigBastard", "你是白痴"], names.Where(StringFilter.GetSingleton().HasBadWord));
    }
}
