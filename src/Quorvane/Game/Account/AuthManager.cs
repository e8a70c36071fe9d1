namespace Quorvane.Game;

/// <summary>Holds the account adapter in use, and names the ways to log in.</summary>
public sealed class AuthManager : Singleton<AuthManager>, IManagerBase
{
    public const string WeiXinLogin = "Wechat";
    public const string AppleLogin = "Apple";
    public const string FacebookLogin = "Facebook";
    public const string GoogleLogin = "Google";
    public const string GuestLogin = "Guest";
    public const string EMailLogin = "EMail";
    public const string NoneLogin = "None";
    public const string UnknownLogin = "Unknown";

    /// <summary>The settings key under which the title remembers the way that the player chose.</summary>
    public const string LoginType = "__LoginType__";

    /// <summary>The account that <see cref="OfflineAuth"/> answers with.</summary>
    public string OfflineId = "";

    public string OfflineKey = "";
    public string OfflineDeviceId = "";

    /// <summary>Set when the managers are initialised.</summary>
    public IAuth Auth { get; set; } = null!;

    public void Initial() => Auth = AuthHelper.GetAuth();

    public void SetOfflineAuth() => Auth = new OfflineAuth();

    public void Release()
    {
    }

    protected override void OnUpdate() => Auth?.Update();
}
