namespace Velmora;

/// <summary>
/// The publisher's SDK component, as far as this edition needs it: a game id and key that, when set, take the place
/// of those in <see cref="VelmoraSettings"/>, and whether the game has installed it, which the account facade needs
/// before it takes a delegate.
/// </summary>
public sealed class VelmoraSdk : Singleton<VelmoraSdk>
{
    public string GameId = "";
    public string GameKey = "";

    private bool mInstalled;

    /// <summary>None while no component has been created.</summary>
    public static VelmoraSdk? Instance => GetSingleton();

    public void Install() => mInstalled = true;

    public bool IsSdkInstalled() => mInstalled;
}
