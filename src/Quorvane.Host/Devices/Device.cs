namespace Quorvane.Host;

/// <summary>What the game may know and ask of the <see cref="Machine"/> that it runs on.</summary>
public static class Device
{
    private const string IdFileName = "device-id";

    private static readonly PerRun<string> Id = new(ReadOrMakeId);

    /// <inheritdoc cref="Machine.DataFolder"/>
    public static string DataFolder => Machine.DataFolder;

    /// <inheritdoc cref="Machine.ShippedFolder"/>
    public static string ShippedFolder => Machine.ShippedFolder;

    /// <inheritdoc cref="Machine.Platform"/>
    public static string Platform => Machine.Platform;

    public static string Name => Machine.DeviceName;

    public static string Model => Machine.DeviceModel;

    /// <summary>32 random hex digits that last as long as the data folder, even when the settings are wiped.</summary>
    public static string UniqueId => Id.Value;

    public static SystemLanguage Language => LocaleName.Of(Machine.Locale).Language;

    /// <summary>Such as "zh"; empty when the machine has no locale.</summary>
    public static string LanguageCode => LocaleName.Of(Machine.Locale).LanguageCode;

    /// <summary>Such as "TW"; empty when the locale names no region.</summary>
    public static string RegionCode => LocaleName.Of(Machine.Locale).RegionCode;

    public static bool IsNetworkReachable => Machine.Network?.IsReachable ?? false;

    private static Machine Machine => Engine.Current.Machine;

    /// <summary>Shows a web page in the user's browser. Any other kind of address could start a program, and is refused.</summary>
    public static void OpenAddress(string address)
    {
        if (WebAddress.TryParse(address, out var page))
        {
            Log.Guard(() => Machine.AddressOpener?.Open(page));
        }
        else
        {
            Log.Warning($"\"{address}\" is not opened: it is not an http or https address.");
        }
    }

    /// <summary>
    /// Calls a static Java method; without a bridge the answer is null. Messages from the Java side arrive as
    /// <see cref="Node.Send"/> on the node that they name, when the next frame begins.
    /// </summary>
    public static object? CallJava(string className, string method, params object?[] arguments) =>
        Machine.JavaBridge?.CallStatic(className, method, arguments);

    public static bool HasJavaClass(string className) => Machine.JavaBridge?.HasClass(className) ?? false;

    /// <inheritdoc cref="IJavaBridge.GetStatic"/>
    public static object? ReadJavaField(string className, string field) => Machine.JavaBridge?.GetStatic(className, field);

    /// <inheritdoc cref="Engine.Quit"/>
    public static void Quit() => Engine.Current.Quit();

    private static string ReadOrMakeId()
    {
        var path = Path.Combine(DataFolder, IdFileName);
        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var kept))
            {
                return kept.ToString("N");
            }

            AtomicFile.WriteText(path, fresh);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The device's identifier cannot be kept in {path}; this run has one of its own. {failure.Message}");
        }

        return fresh;
    }
}
