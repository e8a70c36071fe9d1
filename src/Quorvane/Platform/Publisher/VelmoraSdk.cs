namespace Velmora;

/// <summary>
/// The publisher's SDK component, as far as this edition needs it: a game id and key that, when set, take the place
/// of those in <see cref="VelmoraSettings"/>.
/// </summary>
public sealed class VelmoraSdk : Singleton<VelmoraSdk>
{
    public string GameId = "";
    public string GameKey = "";

    /// <summary>None while no component has been created.</summary>
    public static VelmoraSdk? Instance => GetSingleton();
}
