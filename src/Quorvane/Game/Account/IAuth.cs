namespace Quorvane.Game;

/// <summary>
/// The player's account, whichever platform provides it. An operation answers something to wait for; when the wait is
/// over, the matching <c>Is…Successed</c> tells how it went and <see cref="Error"/> why it failed. Nothing times out.
/// </summary>
public interface IAuth
{
    IAwaitable Initial();

    bool IsInitialSuccessed();

    /// <summary>Logs in by the way that <see cref="SetLoginType"/> chose.</summary>
    IAwaitable Login();

    /// <summary>Whether a login has succeeded and no logout has followed.</summary>
    bool IsLoginSuccessed();

    /// <param name="type">One of the names in <see cref="AuthManager"/>.</param>
    void SetLoginType(string type);

    /// <summary>How the account is logged in, or <see cref="AuthManager.NoneLogin"/>.</summary>
    string GetLoginType();

    /// <summary>The account's id, which names the player's save file.</summary>
    string GetId();

    /// <summary>The session key that the game server asks for. It must never be logged.</summary>
    string GetKey();

    string GetDeviceId();

    /// <summary>The login type to which the account is bound, or <see cref="AuthManager.GuestLogin"/>.</summary>
    string GetBindInfo();

    /// <param name="properties">The text of a JSON object.</param>
    void TraceEvent(string eventName, string properties);

    /// <summary>Reports an attribution event.</summary>
    void AdjustTraceEvent(string eventName);

    /// <summary>Shares a picture, and then runs one of the two actions.</summary>
    void SharePic(string picPath, SocialShareType type, Action? successFunc = null, Action<AuthError>? failFunc = null);

    /// <summary>Whether this way to log in can be offered on this device.</summary>
    bool LoginAvailable(string loginType);

    /// <summary>Asks the platform to leave the game.</summary>
    void Exit();

    /// <summary>Called once a frame.</summary>
    void Update();

    /// <summary>The login is gone at once, whatever the platform answers later.</summary>
    IAwaitable Logout();

    bool IsLogoutSuccessed();

    IAwaitable BindAccount(string type);

    bool IsBindAccountSuccessed();

    /// <summary>Tells the platform about the player, once the player's data is loaded.</summary>
    void UpdatePlayerInfo();

    AuthError? Error { get; }

    /// <summary>The player's age in years, or -1 when it is not known.</summary>
    int GetAge();

    /// <summary>Has the platform tell a guest that the time is up. Null where the platform has no such limit.</summary>
    IAwaitable? GuestTimeLimit();
}
