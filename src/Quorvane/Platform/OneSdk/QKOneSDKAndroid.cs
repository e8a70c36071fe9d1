/*
 * Forwards account, analytics, support and share requests to an Android Java class, one static
 * Java call per request. Each override hands a Java method name and its arguments to Call, which
 * goes through Device.CallJava to WrapperClass. Results come back untyped, and the override
 * narrows them, falling back to false, null or 0. Enum arguments are first turned into the numbers
 * to send, and role data and shares travel as JSON text. The only way to the object is Instance,
 * because the constructor is private.
 */
using QKOneSDK.Abstract;

namespace QKOneSDK.Android;

/// <summary>Carries out each operation as a static call of the SDK's Java class, whose spelling the method names keep.</summary>
public sealed class QKOneSDKAndroid : BaseAccountWrapper
{
    private const string PlayerClass = "com.quorvane.host.Player";
    private const string ActivityField = "currentActivity";
    private const string WrapperClass = "com.quorvane.onesdk.QKOneSdkWrapper";

    private static readonly PerRun<QKOneSDKAndroid> mInstance = new(() => new QKOneSDKAndroid());

    /// <summary>
    /// These checks only log: the object is built even when a class is missing or the activity
    /// field is null, so later calls are still attempted. The activity that is read is compared
    /// with null and then dropped.
    /// </summary>
    private QKOneSDKAndroid()
    {
        Expect(PlayerClass, Device.HasJavaClass(PlayerClass));
        Expect(ActivityField, Device.ReadJavaField(PlayerClass, ActivityField) is not null);
        Expect(WrapperClass, Device.HasJavaClass(WrapperClass));
    }

    public static QKOneSDKAndroid Instance => mInstance.Value;

    public override void setGameObject(string name) => Call("setGameObject", name);

    public override void qkOpenSDKSetRemateUrl(string passportUrl, string otherUrl) =>
        Call("qkOpenSDKSetRemateUrl", passportUrl, otherUrl);

    public override void qkOpenSDKInit() => Call("qkOpenSDKInit");

    public override void qkOpenSDKLogin() => Call("qkOpenSDKLogin");

    public override void qkOpenSDKLogout() => Call("qkOpenSDKLogout");

    public override bool qkOpenSDKCheckInit() => Call("qkOpenSDKCheckInit") is true;

    public override bool qkOpenSDKCheckLogin() => Call("qkOpenSDKCheckLogin") is true;

    public override string? qkOpenSDKGetUid() => Call("qkOpenSDKGetUid") as string;

    public override string? qkOpenSDKGetToken() => Call("qkOpenSDKGetToken") as string;

    /// <summary>
    /// A null or non-int result becomes 0, so a caller cannot tell a missing answer from a channel
    /// numbered 0.
    /// </summary>
    public override int qkOpenSDKGetChannelId() => Call("qkOpenSDKGetChannelId") as int? ?? 0;

    public override string? qkOpenSDKGetChannelName() => Call("qkOpenSDKGetChannelName") as string;

    public override string? qkOpenSDKGetUserSession() => Call("qkOpenSDKGetUserSession") as string;

    /// <summary>
    /// An undefined value is sent as 0, the same code as CREATE_ROLE; LOGIN goes as 1 and EXIST as
    /// 3. ToJson also logs the role data before the call is made.
    /// </summary>
    public override void qkOpenSDKSubmitUserInfo(UserInfoType infoType, UserInfo userInfo) =>
        Call("qkOpenSDKSubmitUserInfo", Enum.IsDefined(infoType) ? (int)infoType : 0, userInfo.ToJson());

    /// <summary>
    /// The number sent is the enum value plus one, so a member with value 2 goes as 3. An undefined
    /// value goes as 1.
    /// </summary>
    public override void qkOpenSDKSetLoginType(LoginType loginType) =>
        Call("qkOpenSDKSetLginType", Enum.IsDefined(loginType) ? (int)loginType + 1 : 1);

    public override void qkOpenSDKExit() => Call("qkOpenSDKExit");

    public override void qkOpenSDKTraceCustome(string eventName, string jsonProperty) =>
        Call("qkOpenSDKBiCustome", eventName, jsonProperty);

    public override void qkOpenSDKTraceNewUser() => Call("qkOpenSDKBiNewUser");

    public override void qkOpenSDKTraceSessionStart() => Call("qkOpenSDKBiSessionStart");

    public override void qkOpenSDKTraceSessionEnd() => Call("qkOpenSDKBiSessionEnd");

    public override void qkOpenSDKGameServerIn() => Call("qkOpenSDKGameServerIn");

    public override void qkOpenSDKGameServerOut() => Call("qkOpeSDKGameServerOut");

    public override void qkOpenSDKClientDelegate() => Call("qkOpenSDKClientDelegate");

    public override void qkOpenSDKClientRequestUnreadMessageCount() => Call("qkOpenSDKClientRequestUnreadMessageCount");

    public override void qkOpenSDKClientFAQs() => Call("qkOpenSDKClientFAQs");

    public override void qkOpenSDKClientConversation() => Call("qkOpenSDKClientConversation");

    public override bool qkOpenIsMethodSupported(string methodName, string classPath) =>
        Call("qkOpenIsMethodSupported", methodName, classPath) is true;

    public override void qkOpenRunSupportedMethod(string methodName, string classPath) =>
        Call("qkOpenRunSupportedMethod", methodName, classPath);

    /// <summary>
    /// The array arrives as one nested third argument and is not spread, because methodName and
    /// classPath stand before it in the params list.
    /// </summary>
    public override void qkOpenRunSupportedMethod(string methodName, string classPath, object?[] param) =>
        Call("qkOpenRunSupportedMethod", methodName, classPath, param);

    public override string? qkOpenRunSupportedMethodHasReturnString(string methodName, string classPath) =>
        Call("qkOpenMethodReturnStr", methodName, classPath) as string;

    public override void qkOpenSDKShare(
        SharePlatformType platform, ShareType type, string? title, string? description, string? content,
        string? picPath, string? picResid, string? url, bool friendsOrCircle)
    {
        // QQ has the enum value 0 but goes as 2, while WECHAR, with value 1, and any undefined
        // value go as 1. Neither a cast nor an offset gives this mapping.
        var platformCode = platform == SharePlatformType.QQ ? 2 : 1;
        // TEXT to WEBPAGE, values 0 to 3, go as 1 to 4; an undefined value goes as 1, like TEXT.
        var typeCode = Enum.IsDefined(type) ? (int)type + 1 : 1;
        Log.Info("qkOpenSDKShare:"
            + string.Join("--", platformCode, typeCode, title, description, content, picPath, picResid, url, friendsOrCircle));
        var request = new JsonData
        {
            ["plat"] = platformCode,
            ["shareType"] = typeCode,
            ["title"] = title,
            ["description"] = description,
            ["content"] = content,
            ["picPath"] = picPath,
            ["picResid"] = picResid,
            ["url"] = url,
            ["friendsOrCircle"] = friendsOrCircle,
        };
        Call("qkOpenSDKShare", request.ToJson());
    }

    public override void qkOpenSDKTraceZLog(int errCode, string errMsg, string errStackInfo, string jsonProperty) =>
        Call("qkOpenSDKBiZLog", errCode, errMsg, errStackInfo, jsonProperty);

    /// <summary>
    /// The string picks the Java method, so renaming a C# method leaves the call unchanged, while
    /// editing the string changes what is called. The two can differ: the Trace methods call Java
    /// names with Bi in them.
    /// </summary>
    private static object? Call(string method, params object?[] arguments) => Device.CallJava(WrapperClass, method, arguments);

    private static void Expect(string name, bool found)
    {
        if (!found)
        {
            Log.Error("[velsdk] Unable to find " + name);
        }
    }
}
