using System.Security.Cryptography;

namespace Velmora;

/// <summary>
/// Signs the player in at the publisher's passport server: express (device) sign-in, e-mail sign-in and sign-up. It
/// keeps the passport state and session for the run and hands the answers to the account facade.
/// </summary>
public sealed partial class VelmoraRequestPasstport : Singleton<VelmoraRequestPasstport>
{
    private static readonly PerRun<SessionState> mState = new();
    private static readonly PerRun<VelmoraSession> mSession = new(() => new VelmoraSession());
    private static readonly PerRun<string?> mGuid = new();

    public static VelmoraRequestPasstport Instance => GetSingleton();

    /// <summary>The passport session that the requests and their answers fill.</summary>
    public static VelmoraSession Session => mSession.Value;

    public static SessionState State => mState.Value;

    /// <summary>The MD5 digest of the device id, computed on first use; none while the build has no device id.</summary>
    public static string? Guid
    {
        get
        {
            var deviceId = VelmoraSettings.Instance.deviceId;
            return mGuid.Value ??= deviceId.Length == 0 ? null : GetMd5Hash(deviceId);
        }
    }

    public static string getGameID() =>
        VelmoraSdk.Instance is { GameId.Length: > 0 } sdk ? sdk.GameId : VelmoraSettings.Instance.gameId;

    public static string getGameKey() =>
        VelmoraSdk.Instance is { GameKey.Length: > 0 } sdk ? sdk.GameKey : VelmoraSettings.Instance.gameKey;

    public static string getPassportUrl() => VelmoraSettings.Instance.passportUrl;

    // The server asks for this digest by name; it identifies the device and protects nothing.
#pragma warning disable CA5351
    public static string GetMd5Hash(string s) => VelmoraRequest.HashEncode(MD5.HashData(VelmoraRequest.StringEncode(s)));
#pragma warning restore CA5351

    public static void setSessionStateOpen() => mState.Value = SessionState.Opened;

    public static void setSessionStateActived() => mState.Value = SessionState.Actived;

    public static bool IsSessoinClose() => mState.Value == SessionState.Closed;

    public static bool IsSessoinActivating() => mState.Value == SessionState.Activating;

    public static bool IsSessoinActived() => mState.Value == SessionState.Actived;

    public void ExpressLogin()
    {
        var form = new List<KeyValuePair<string, string>>
        {
            new("game_id", getGameID()),
            new("method", "express_signin"),
            new("idfa", VelmoraSettings.Instance.deviceId),
        };
        if (Guid is { } guid)
        {
            form.Add(new("guid", guid));
        }

        Session.AccountType = VelmoraAccountType.VMAccountTypeExpress;
        Send(form);
    }

    public void Register(string email, string password)
    {
        Session.AccountType = VelmoraAccountType.VMAccountTypeEmail;
        Session.Email = email;
        Send([new("game_id", getGameID()), new("method", "signup"), new("email", email), new("password", password)]);
    }

    public void EmailRegister() => Register("", "");

    /// <summary>The account is recorded as express, as the publisher's server expects of an e-mail sign-in.</summary>
    public void EmailLogin(string email, string password)
    {
        Session.AccountType = VelmoraAccountType.VMAccountTypeExpress;
        Session.Email = email;
        Send(
        [
            new("game_id", getGameID()),
            new("method", "signin"),
            new("email", email),
            new("password", password),
            new("android_id", VelmoraSettings.Instance.deviceId),
            new("guid", Guid ?? ""),
        ]);
    }

    public void EmailLogin() => EmailLogin("", "");

    /// <summary>
    /// Reads the whole answer before changing anything: one without a player id, a token or a lifetime is reported as
    /// an empty answer and leaves the state and the session as they were.
    /// </summary>
    public static void OnLoginSuccess(JsonData data)
    {
        if (data.Find("vmid") is not { IsString: true } vmid || data.Find("session_key") is not { IsString: true } key
            || data.Find("session_expire_in") is not { IsInteger: true } expireIn
            || ((string)vmid!).Length == 0 || ((string)key!).Length == 0)
        {
            Log.Warning("[velsdk] Response from passport server is empty.");
            OnLoginError(VelmoraError.E(VelmoraError.EmptyAnswer));
            return;
        }

        mState.Value = SessionState.Actived;
        Session.SessionKey = (string)key!;
        Session.ExpireOn = (Time.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond + (long)expireIn;
        var isLogin = string.IsNullOrEmpty(Session.Vmid);
        if (isLogin)
        {
            Session.Vmid = (string)vmid!;
        }

        var text = Session.ToJsonString();
        VelmoraAccount.Answer(isLogin
            ? facade => facade.OnAccountLoginSuccess(text)
            : facade => facade.OnAccountBindAccountSuccess(text));
    }

    /// <summary>
    /// A login error while no player id is known yet, else a bind error. The state is what it was before the request.
    /// </summary>
    public static void OnLoginError(VelmoraError error)
    {
        if (mState.Value == SessionState.Activating)
        {
            mState.Value = SessionState.Opened;
        }

        var text = error.ToJsonString();
        VelmoraAccount.Answer(string.IsNullOrEmpty(Session.Vmid)
            ? facade => facade.OnAccountLoginError(text)
            : facade => facade.OnAccountBindAccountError(text));
    }

    // A sign-in from an opened session holds the state at Activating until its answer, so that the backend refuses a
    // second one meanwhile.
    private void Send(IReadOnlyList<KeyValuePair<string, string>> form)
    {
        if (mState.Value == SessionState.Opened)
        {
            mState.Value = SessionState.Activating;
        }

        StartRoutine(VelmoraRequest.Instance.VmRequest(form, OnLoginSuccess, OnLoginError));
    }
}
