namespace Quorvane.Game;

/// <summary>Holds the account adapter in use.</summary>
public sealed class AuthManager : Singleton<AuthManager>
{
    public IAuth? Auth { get; set; }
}
