/*
 * Records the account layer's answers as text, so that a test can compare a whole conversation
 * with a plain list of strings. Each callback appends exactly one line to Heard, in the order the
 * calls arrive. Callbacks that bring a session pass it through Describe, and those that bring an
 * error keep just its numeric code. Nothing is filtered or merged, so an answer that arrives twice
 * shows up as two lines.
 */
using Velmora;

namespace Quorvane.Tests.Platform;

/// <summary>The game's side of the publisher's account layer in tests: every answer it hears, as one short line.</summary>
public sealed class HeardAccount : VelmoraAccount.IDelegate
{
    /// <summary>
    /// The list itself is handed out, not a copy, so a test can take it once and watch its count
    /// grow while the game runs.
    /// </summary>
    public List<string> Heard { get; } = [];

    /// <summary>The player id, type name, e-mail address, token and end of a session, or "none".</summary>
    public static string Describe(VelmoraSession? session) =>
        session is null
            ? "none"
            : $"{session.Vmid} {VelmoraAccountTypeUtils.ToString(session.AccountType)} {session.Email} {session.SessionKey} "
              + session.ExpireOn;

    /// <summary>
    /// A bool is formatted as True or False, so a session opened without a user reads "open False".
    /// </summary>
    public void OnOpenSession(bool isLoggedIn) => Heard.Add($"open {isLoggedIn}");

    /// <summary>
    /// A null session gives "login none", and an empty e-mail address leaves two spaces between
    /// type and token.
    /// </summary>
    public void OnLoginSuccess(VelmoraSession? session) => Heard.Add("login " + Describe(session));

    public void OnLoginError(VelmoraError error) => Heard.Add($"login error {error.GetErrorCode()}");

    /// <summary>
    /// A null id adds nothing, which leaves "reset " with its trailing space.
    /// </summary>
    public void OnResetPasswordSuccess(string? vmid) => Heard.Add("reset " + vmid);

    public void OnResetPasswordError(VelmoraError error) => Heard.Add($"reset error {error.GetErrorCode()}");

    public void OnLogout() => Heard.Add("logout");

    public void OnBindAccountSuccess(VelmoraSession? session) => Heard.Add("bind " + Describe(session));

    public void OnBindAccountError(VelmoraError error) => Heard.Add($"bind error {error.GetErrorCode()}");

    public void OnUnbindAccountSuccess(VelmoraSession? session) => Heard.Add("unbind " + Describe(session));

    public void OnUnbindAccountError(VelmoraError error) => Heard.Add($"unbind error {error.GetErrorCode()}");

    public void OnCloseUserCenter() => Heard.Add("user centre closed");

    public void OnGetUserData(string? userInfo) => Heard.Add("user data " + userInfo);

    public void OnShareSuccess() => Heard.Add("shared");

    public void OnShareError(string? message) => Heard.Add("share error " + message);

    public void OnWeChatInstalled(bool isInstalled) => Heard.Add($"wechat {isInstalled}");

    public void OnGetBindInfoSuccess(string? message) => Heard.Add("bind info " + message);

    public void OnGetBindInfoError(VelmoraError error) => Heard.Add($"bind info error {error.GetErrorCode()}");

    public void OnGuestTimeLimitCallBack() => Heard.Add("guest time limit");

    public void OnLimitBindClick() => Heard.Add("limit bind");

    public void OnLimitSwitchClick() => Heard.Add("limit switch");

    public void OnNeedRealNameAuthentication() => Heard.Add("real name needed");

    public void OnRealNameAuthSuccess() => Heard.Add("real name");

    public void OnRealNameAuthError(VelmoraError error) => Heard.Add($"real name error {error.GetErrorCode()}");
}
