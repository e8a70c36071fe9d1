/*
 * Holds the keys that callers pass to ConfigManager's GetValue; GameServer takes an empty answer
 * as unset and keeps its own default.
 */
namespace Quorvane.Game;

/// <summary>Keys of the web configuration.</summary>
public static class ConfigValues
{
    public const string Server = "AndroidServer";
    public const string BackendResPath = "AndroidBackendResPath";
    public const string UpdateInterval = "UpdateInterval";
    public const string HasNewVersion = "HasNewVersion";
    public const string UpdateUrl = "UpdateUrl";
    public const string ForceUpdate = "ForceUpdate";
    public const string Update = "Update";
    /// <summary>
    /// "1" turns compression on, any other non-empty value turns it off.
    /// </summary>
    public const string UseCompressMsg = "UseCompressMsg";
    public const string YoutubeEvent = "YoutubeEvent";
    public const string AnnouncementUrl = "AnnouncementUrl";
}
