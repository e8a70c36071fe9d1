namespace Quorvane.Core;

public static class PlatformUtility
{
    /// <summary>The read-only folder of shipped files. On a desktop it is a plain folder, not a place inside an app package.</summary>
    public static string GetStreamingAssets() => Device.ShippedFolder;
}
