/*
 * Holds the build settings of the SDK in one shared object and gives static access to them. The
 * first use of Instance goes through Boot.ReadSettings with ASSET_NAME, and the other static
 * properties each forward to one field of that object. Reading or assigning any of them therefore
 * needs settings that can be loaded. The setters change the object in memory only, and nothing in
 * the class writes a change back to the boot bundle.
 */
namespace QKOneSDK.Settings;

/// <summary>
/// How the SDK is built into an app: a JSON file of the boot bundle, read on first use. The game itself never asks.
/// </summary>
public sealed class SettingsMenu
{
    /// <summary>
    /// This name alone is handed to Boot.ReadSettings, so changing it changes which settings are
    /// asked for; the path and the extension take no part in that call.
    /// </summary>
    public const string ASSET_NAME = "SettingsMenu";
    public const string ASSET_PATH = "QKOneSDK/SDK/Resources";
    public const string ASSET_EXT = ".asset";

    public string qkGameId = "";
    public string qkGameKey = "";
    /// <summary>
    /// Kept as text, not as a bool: QKIsDebug passes it on unparsed, so a caller has to interpret
    /// the string itself, including the empty one that a new object starts with.
    /// </summary>
    public string qkGameDebug = "";
    public string androidbuglyId = "";
    public string androidTalkingDataId = "";
    public string androidTalkingDataAdId = "";
    public string iosbuglyId = "";
    public string iOSbuglyId = "";
    public bool isVelmoraInterSDK;
    public bool isHelpShiftUsed;
    public bool androidNaverEnabled;
    public bool androidMarketingEnabled;
    public bool androidGcmEnabled;
    public string buglyAppVersion = "";
    public string androidLauncherActivity = "";
    /// <summary>
    /// The SDK levels are text, like the build tools version, whose two dots would not fit a
    /// number. Parse them before comparing: as strings, "9" sorts after "25".
    /// </summary>
    public string androidCompileSdkVersion = "25";
    public string androidBuildToolsVersion = "25.0.0";
    public string androidMinSdkVersion = "15";
    public string androidTargetSdkVersion = "25";
    public bool wechatEnabled;
    public string wechatId = "";
    public string iosAppController = "";
    public string googleServerId = "";
    public string naverId = "";
    /// <summary>
    /// Starts as true in a new object, unlike the other flags, which start as false.
    /// </summary>
    public bool facebookEnabled = true;
    public string facebookAppId = "";
    public string facebookAppName = "";
    public string facebookDebugAccessToken = "";

    /// <summary>
    /// The factory defers the read until the value is needed, so merely naming the class constants
    /// does not load the settings. The properties go through this one holder and so share their
    /// changes.
    /// </summary>
    private static readonly PerRun<SettingsMenu> mInstance = new(() => Boot.ReadSettings<SettingsMenu>(ASSET_NAME));

    public static SettingsMenu Instance => mInstance.Value;

    /// <summary>
    /// Assigning here alters the shared object, so code that reads the property or the field of
    /// Instance afterwards sees the new value. The same holds for the setters below.
    /// </summary>
    public static string QKGameId { get => Instance.qkGameId; set => Instance.qkGameId = value; }

    public static string QKGameKey { get => Instance.qkGameKey; set => Instance.qkGameKey = value; }

    public static string QKIsDebug { get => Instance.qkGameDebug; set => Instance.qkGameDebug = value; }

    public static string AndroidBuglyId { get => Instance.androidbuglyId; set => Instance.androidbuglyId = value; }

    public static string AndroidTalkingDataId
    {
        get => Instance.androidTalkingDataId;
        set => Instance.androidTalkingDataId = value;
    }

    public static string AndroidTalkingDataAdId
    {
        get => Instance.androidTalkingDataAdId;
        set => Instance.androidTalkingDataAdId = value;
    }

    /// <summary>
    /// Backed by iosbuglyId. The field iOSbuglyId differs only in letter case but is a separate
    /// value, which this property neither reads nor sets.
    /// </summary>
    public static string IosBuglyId { get => Instance.iosbuglyId; set => Instance.iosbuglyId = value; }

    /// <summary>
    /// The field behind this carries no Android in its name, so search for isVelmoraInterSDK when
    /// tracing direct uses.
    /// </summary>
    public static bool IsAndroidVelmoraInterSDK { get => Instance.isVelmoraInterSDK; set => Instance.isVelmoraInterSDK = value; }

    /// <summary>
    /// Backed by isHelpShiftUsed, so a search for one name misses uses of the other.
    /// </summary>
    public static bool helpshiftEnabled { get => Instance.isHelpShiftUsed; set => Instance.isHelpShiftUsed = value; }

    public static bool IsAndroidNaverEnabled { get => Instance.androidNaverEnabled; set => Instance.androidNaverEnabled = value; }

    public static bool IsAndroidMarketingEnabled
    {
        get => Instance.androidMarketingEnabled;
        set => Instance.androidMarketingEnabled = value;
    }

    public static bool IsAndroidGcmEnabled { get => Instance.androidGcmEnabled; set => Instance.androidGcmEnabled = value; }

    public static string BuglyAppVersion { get => Instance.buglyAppVersion; set => Instance.buglyAppVersion = value; }

    public static string AndroidLauncherActivity
    {
        get => Instance.androidLauncherActivity;
        set => Instance.androidLauncherActivity = value;
    }

    public static string AndroidCompileSdkVersion
    {
        get => Instance.androidCompileSdkVersion;
        set => Instance.androidCompileSdkVersion = value;
    }

    public static string AndroidBuildToolsVersion
    {
        get => Instance.androidBuildToolsVersion;
        set => Instance.androidBuildToolsVersion = value;
    }

    public static string AndroidMinSdkVersion
    {
        get => Instance.androidMinSdkVersion;
        set => Instance.androidMinSdkVersion = value;
    }

    public static string AndroidTargetSdkVersion
    {
        get => Instance.androidTargetSdkVersion;
        set => Instance.androidTargetSdkVersion = value;
    }

    public static bool WeChatEnabled { get => Instance.wechatEnabled; set => Instance.wechatEnabled = value; }

    public static string WeChatId { get => Instance.wechatId; set => Instance.wechatId = value; }

    public static string IosAppController { get => Instance.iosAppController; set => Instance.iosAppController = value; }

    public static string GoogleServerId { get => Instance.googleServerId; set => Instance.googleServerId = value; }

    public static string NaverId { get => Instance.naverId; set => Instance.naverId = value; }

    public static bool FacebookEnabled { get => Instance.facebookEnabled; set => Instance.facebookEnabled = value; }

    public static string FacebookAppId { get => Instance.facebookAppId; set => Instance.facebookAppId = value; }

    public static string FacebookAppName { get => Instance.facebookAppName; set => Instance.facebookAppName = value; }

    public static string FacebookDebugAccessToken
    {
        get => Instance.facebookDebugAccessToken;
        set => Instance.facebookDebugAccessToken = value;
    }

    /// <summary>Only an editor has anywhere to write changes.</summary>
    public static void DirtyEditor()
    {
    }
}
