/*
 * Checks that stamina returns with real time, both in a running game and across a pause or
 * restart, starting from 10.
 */
namespace Quorvane.Tests;

public sealed class StaminaTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithTable("Table", table =>
        (table["Setting"]["StaminaRecover"], table["Setting"]["StaminaMax"]) = ("12", "30"));

    public StaminaTests()
    {
        mGame.LogIn();
        mGame.Record.InitStamina(9);
        mGame.Record.AddStamina(1);
    }

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void EveryRealMinuteAddsItsShareOnceHoweverOftenThePlayerLoggedIn()
    {
        mGame.LogIn();
        mGame.LogIn();
        Time.Scale = 0;

        // Game time stands still, yet the full minute adds 12 / 60 = 0.2, and three logins do not
        // triple it.
        mGame.Run(59);
        Assert.Equal(10, mGame.Record.stamina, 0.01);
        mGame.Run(2);
        Assert.Equal(10.2, mGame.Record.stamina, 0.01);
    }

    /// <summary>
    /// At 12 an hour, 30 minutes add 6. In 600 minutes 120 would come, but 30 is the limit.
    /// </summary>
    [Theory]
    [InlineData(30, 16, false)]
    [InlineData(30, 16, true)]
    [InlineData(600, 30, false)]
    [InlineData(-30, 10, false)]
    [InlineData(-30, 10, true)]
    public void TimeAwayAddsStaminaAndAClockSetBackTakesNone(int minutes, float stamina, bool closed)
    {
        mGame.Engine.Pause();
        mGame.Clock.UtcNow += TimeSpan.FromMinutes(minutes);
        if (closed)
        {
            mGame.RestartLoggedIn();
        }
        else
        {
            mGame.Engine.Resume();
        }

        Assert.Equal(stamina, mGame.Record.stamina, 0.01);
    }
}
