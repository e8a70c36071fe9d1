namespace Velmora;

/// <summary>
/// How the passport client is built into the game: a JSON file of the boot bundle, read on first use. Without one the
/// client signs with no key and speaks to the publisher's own address.
/// </summary>
public sealed class VelmoraSettings
{
    public const string ASSET_NAME = "VelmoraSettings";

    /// <summary>Decimal digits.</summary>
    public string gameId = "";

    /// <summary>The signing key of passport requests: 32 lower-case hexadecimal characters.</summary>
    public string gameKey = "";

    /// <summary>One identifier for every installation: a lower-case UUID text of 36 characters.</summary>
    public string deviceId = "";

    public string passportUrl = "https://passport.velmora.invalid:8443/client_api.php?ver=5";

    private static readonly PerRun<VelmoraSettings> mInstance = new(() => Boot.ReadSettings<VelmoraSettings>(ASSET_NAME));

    public static VelmoraSettings Instance => mInstance.Value;
}
