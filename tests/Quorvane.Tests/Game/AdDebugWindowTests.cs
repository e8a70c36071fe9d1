/*
 * Pins how the ad debug log is trimmed and when an open window picks it up. The log is static: Log
 * appends to CurrentLog with or without a window, and the window's LogText follows at an append,
 * not at the opening. The first test compares the whole log, so it relies on the log being empty
 * once its game is set up.
 */
namespace Quorvane.Tests.Game;

public sealed class AdDebugWindowTests
{
    /// <summary>
    /// Both ends are included: Lines(105, 144) is 144 - 105 + 1 = 40 lines, each ended by a break.
    /// </summary>
    private static string Lines(int from, int to) => string.Concat(Enumerable.Range(from, to - from + 1).Select(n => $"{n}\n"));

    [Fact]
    public void TheLogKeepsItsNewestFortyLines()
    {
        using var game = TestGame.WithManagers();
        for (var line = 1; line <= 40; line++)
        {
            PromoraDebugWindow.Log($"{line}\n");
        }

        Assert.Equal(Lines(1, 40), PromoraDebugWindow.CurrentLog);

        PromoraDebugWindow.Log("41\n");
        Assert.Equal(Lines(2, 41), PromoraDebugWindow.CurrentLog);

        // A text without a line break extends the last line, which has not ended, and drops nothing.
        PromoraDebugWindow.Log("half");
        PromoraDebugWindow.Log(" and half");
        Assert.Equal(Lines(2, 41) + "half and half", PromoraDebugWindow.CurrentLog);

        // One append of many lines may drop some of its own.
        PromoraDebugWindow.Log("\n" + Lines(100, 144));
        Assert.Equal(Lines(105, 144), PromoraDebugWindow.CurrentLog);
        Assert.Equal(40, PromoraDebugWindow.GetEnterCount(PromoraDebugWindow.CurrentLog));
    }

    [Fact]
    public void AnOpenWindowShowsTheLogFromItsNextAppend()
    {
        using var game = TestGame.WithWindows();
        PromoraDebugWindow.Log("before\n");
        WindowManager.Open(nameof(PromoraDebugWindow), WindowManager.GlobalGroup);
        var window = game.Window<PromoraDebugWindow>();
        game.Run(1);
        Assert.Equal("", window.LogText.Value);

        for (var line = 1; line <= 45; line++)
        {
            PromoraDebugWindow.Log($"[{line:00}] rewarded video {(line % 3 == 0 ? "closed early" : "finished")}\n");
        }

        game.Step();
        Assert.Equal(PromoraDebugWindow.CurrentLog, window.LogText.Value);
        // With "before" there were 46 lines, so six went: that one and [01] to [05].
        Assert.StartsWith("[06]", window.LogText.Value);

        game.Tap("Close");
        game.Step();
        Assert.Empty(game.OpenWindows);
        PromoraDebugWindow.Log("after\n");
        Assert.EndsWith("after\n", PromoraDebugWindow.CurrentLog);
    }
}
