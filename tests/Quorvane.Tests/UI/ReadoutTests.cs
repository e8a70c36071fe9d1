/*
 * Checks texts that change with time: the countdown, the frame rate and the subtitles. Each test
 * builds its widget in a running game, steps time by hand and compares the text shown.
 * BuildCountdown gives a hidden clock that SetCountdown brings up, and PlayForSeconds plays a list
 * of subtitles and samples both slots once a second.
 */
using static Quorvane.UI.CountdownText;

namespace Quorvane.Tests.UI;

public sealed class ReadoutTests : IDisposable
{
    /// <summary>
    /// Ids of texts in the language table. Their English wording is what the subtitle tests expect
    /// to see.
    /// </summary>
    private const int Yes = 1077;
    private const int No = 1078;
    private const int OK = 1079;

    private readonly TestGame mGame = TestGame.WithManagers();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The largest unit of a form takes in everything above it, so 26 hours and 3 minutes become
    /// 1563 minutes. ST_Sec is the exception and shows only the seconds within the minute.
    /// </summary>
    [Theory]
    [InlineData(ShowType.ST_Day, "01:02:03:04")]
    [InlineData(ShowType.ST_Hour, "26:03:04")]
    [InlineData(ShowType.ST_Min, "1563:04")]
    [InlineData(ShowType.ST_Sec, "04")]
    [InlineData(ShowType.ST_HM, "26:03")]
    public void ACountdownHasFiveForms(ShowType type, string expected)
    {
        var clock = BuildCountdown();
        clock.SetCountdown((26 * 3600) + (3 * 60) + 4, null, type);

        Assert.Equal(expected, clock.Countdown.Value);
    }

    [Fact]
    public void ACountdownEndsAFrameAfterZeroAndMayBeginTheNext()
    {
        var clock = BuildCountdown();
        var ended = 0;
        // The first countdown starts the second from its own callback, which must keep the clock
        // visible. Only the second lets it hide.
        clock.SetCountdown(3, () => clock.SetCountdown(1, () => ended++, ShowType.ST_Min), ShowType.ST_Sec);
        var shown = new List<string>();
        for (var frame = 0; frame < 12; frame++)
        {
            mGame.StepBy(0.5);
            shown.Add(clock.Node.Active ? clock.Countdown.Value : "-");
        }

        // Each entry is half a second. Remaining time is rounded up, so 2.5 shows as 03. Zero is
        // shown for one frame, and the callback comes in the next.
        Assert.Equal("03 02 02 01 01 00 00:01 00:01 00:00 - - -", string.Join(' ', shown));
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ACountdownOfAWeekKeepsTime()
    {
        var clock = BuildCountdown();
        clock.SetCountdown(7 * 86400, null, ShowType.ST_Day);
        // 6005 frames of 0.1001 make 601.1 seconds, which leaves 604,198.9, shown rounded up as
        // 06:23:49:59. Near a week a float moves in steps of 1/16 second, so subtracting each
        // frame from one would drift visibly.
        for (var frame = 0; frame < 6005; frame++)
        {
            mGame.StepBy(0.1001);
        }

        Assert.Equal("06:23:49:59", clock.Countdown.Value);
    }

    [Fact]
    public void TheFrameRateIsTheMeanOfTheLastSecond()
    {
        var text = mGame.Build("<Node><Text /><FpsTextbox FpsText='@.' /></Node>").Require<Text>();
        mGame.Step();
        // No rate has been measured yet after one frame.
        Assert.StartsWith("0, Screen:", text.Value, StringComparison.Ordinal);

        // 70 frames of 40 ms last 2.8 seconds, long enough for the first frames to drop out of the
        // measured second.
        for (var frame = 0; frame < 70; frame++)
        {
            mGame.StepBy(1.0 / 25);
        }

        Assert.Equal($"25(40.0ms), Screen:540x960\n{Device.Model}", text.Value);
    }

    [Fact]
    public void ALineIsClearedAfterItsTimeUnlessTheNextReplacesIt()
    {
        // A line stays for 2 seconds. No replaces Yes at 1 and is gone by 3, and OK fills the
        // centre slot from 5 to 7. Lines without a Pos go to the bottom.
        var seen = PlayForSeconds(8, $"""
            <Item TextId="{Yes}" Time="0" /><Item TextId="{No}" Time="1" /><Item TextId="{OK}" Time="5" Pos="Center" />
            """);

        Assert.Equal(["/Yes", "/No", "/No", "/", "/", "OK/", "OK/", "/"], seen);
    }

    [Fact]
    public void ALineOutOfOrderIsSkipped()
    {
        // The second line's 0.5 lies before the first line's 1, so it is reported and left out,
        // and the third still plays at its time.
        var seen = PlayForSeconds(3, $"""
            <Item TextId="{Yes}" Time="1" /><Item TextId="{No}" Time="0.5" /><Item TextId="{OK}" Time="2" />
            """);

        Assert.Equal(["/", "/Yes", "/OK"], seen);
        Assert.Equal(["Invalid to subtitles time."], mGame.TakeErrors());
    }

    private CountdownText BuildCountdown() =>
        mGame.Build("<Node active='false'><Text /><CountdownText Countdown='@.' IsRealTime='true' /></Node>").Require<CountdownText>();

    /// <summary>What the centre and the bottom slot show in the middle of each second, with game time stopped.</summary>
    private List<string> PlayForSeconds(int seconds, string lines)
    {
        // Subtitles have to run on real time, as game time stands still here.
        Time.Scale = 0;
        LanguageText.GetSingleton().ChangeLanguage("English");
        var node = mGame.Build($"""
            <Node>
              <Subtitles ShowTime="2"><Trace>{lines}</Trace></Subtitles>
              <PlaySubtitles>
                <CenterPos Text="@Center" TextTweenAlpla="@Center" />
                <BottomPos Text="@Bottom" TextTweenAlpla="@Bottom" />
              </PlaySubtitles>
              <Node name="Center"><Text /><LanguageTextBox /><TweenAlpha Enabled="false" /></Node>
              <Node name="Bottom"><Text /><LanguageTextBox /><TweenAlpha Enabled="false" /></Node>
            </Node>
            """);
        var player = node.Require<PlaySubtitles>();
        player.Play(node.Require<Subtitles>());
        var seen = new List<string>();
        while (seen.Count < seconds)
        {
            // Half a second before and after each sample keeps it away from the whole seconds at
            // which lines change.
            mGame.Run(0.5);
            seen.Add($"{player.CenterPos.Text.Text}/{player.BottomPos.Text.Text}");
            mGame.Run(0.5);
        }

        return seen;
    }
}
