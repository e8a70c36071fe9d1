namespace Quorvane.Tests;

// The way in that a player takes: through the splash and the title, by taps.
public sealed partial class TestGame
{
    public OpeningWindowBase Title => Window<OpeningWindowBase>();

    /// <summary>Whether the title has logged in or given up, and no splash, loading window or notice hides it.</summary>
    public bool IsTitleAtRest =>
        OpenWindows is [GameProcedure.TitleWindowName, .. var above]
        && !Title.WaitForLogin
        && !above.Intersect([nameof(StartupWindow), nameof(LoadingWindow), nameof(MsgBox)]).Any();

    /// <summary>A new player's game, online with the local services, after <see cref="PlayToTitle"/>.</summary>
    public static TestGame AtTitle(Func<Machine, Machine>? configure = null)
    {
        var game = Online(configure: configure);
        game.PlayToTitle();
        return game;
    }

    /// <summary>
    /// From a start or a restart: sits through the splash and the login, and agrees to the privacy terms if asked. The
    /// title is then alone on the screen, and waits for its tap.
    /// </summary>
    public void PlayToTitle()
    {
        RunUntil(() => IsTitleAtRest);
        if (OpenWindows.Contains(nameof(PrivacyWindow)))
        {
            Tap(Window<PrivacyWindow>().AgreeButton);
        }

        RunUntil(() => OpenWindows is [GameProcedure.TitleWindowName], seconds: 1);
    }

    /// <summary>As <see cref="PlayToTitle"/>, then taps it and waits until the first scene or the main window is uncovered.</summary>
    public void PlayPastTitle()
    {
        PlayToTitle();
        Tap(Title.Background);
        RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
    }
}
