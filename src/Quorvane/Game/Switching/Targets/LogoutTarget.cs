/*
 * Preload runs the base preload and then starts the logout as a routine, and Postload holds the
 * base postload back until that routine has ended.
 */
namespace Quorvane.Game;

/// <summary>Logs the account out and returns to the title, whatever the platform answers.</summary>
public sealed class LogoutTarget : TitleTarget
{
    private Routine? mLogout;

    public override WaitReturn Preload()
    {
        base.Preload();
        mLogout = LoadingManager.GetSingleton().StartRoutine(LogOut());
        return WaitReturn.Continue;
    }

    public override WaitReturn Postload() => mLogout is { IsRunning: true } ? WaitReturn.Wait : base.Postload();

    private static Steps LogOut()
    {
        var auth = AuthManager.GetSingleton().Auth;
        yield return auth.Logout();
        if (auth.IsLogoutSuccessed())
        {
            Log.Info("logout success.");
        }
        else
        {
            Log.Error("logout error.");
        }

        // Reached after either answer, so a refused logout also leaves the player offline and
        // without a stored login type.
        Myself.GetSingleton().Online = false;
        Settings.Delete(AuthManager.LoginType);
    }
}
