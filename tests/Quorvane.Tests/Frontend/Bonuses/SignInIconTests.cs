/*
 * Follows the sign-in from the main window's icon: a double tap must open a single window, and
 * after signing the icon hides and the main window is left alone on the screen.
 */
namespace Quorvane.Tests.Frontend.Bonuses;

public sealed class SignInIconTests : MainScreen
{
    [Fact]
    public void TheMainWindowsIconOpensTheSignInAndHidesOnceSigned()
    {
        ReturnFrom(Won);
        // With unlimited tickets, the doubled claim goes through without an ad.
        Game.Record.infiniteAdTicket = true;
        Assert.True(Main.PerDaySign.Active);

        Game.DoubleTap(Main.PerDaySign);
        Game.Run(1);
        Assert.Single(Game.OpenWindows, nameof(PerDaySignWindow));
        Assert.Equal("ui_perdaysign", Game.Window<PerDaySignWindow>().GroupName);
        Game.Tap("Double");
        Game.Run(0.5);

        Assert.False(Main.PerDaySign.Active);
        Assert.Equal(1, Game.Record.GetSignNum());
        Game.Run(3);
        Assert.Equal([nameof(MainWindow)], Game.OpenWindows);
    }
}
