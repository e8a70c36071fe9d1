/*
 * Declares the operations that the QKOneSDK facade forwards, so that the facade depends on no
 * platform class for its calls. Queries return their value directly, while the outcome of
 * starting, logging in or logging out comes back as a message to the node named in setGameObject.
 * That name therefore has to be set before qkOpenSDKInit, as SetDelegate does.
 */
namespace QKOneSDK.Abstract;

/// <summary>The SDK's operations, whichever platform carries them out. Those that take time answer with a message.</summary>
public abstract class BaseAccountWrapper
{
    /// <summary>Names the node to which the SDK sends its messages.</summary>
    public abstract void setGameObject(string name);

    public abstract void qkOpenSDKSetRemateUrl(string passportUrl, string otherUrl);

    public abstract void qkOpenSDKInit();

    public abstract void qkOpenSDKLogin();

    /// <summary>
    /// The facade calls this only while qkOpenSDKCheckLogin is true, and otherwise reports the
    /// failure itself.
    /// </summary>
    public abstract void qkOpenSDKLogout();

    /// <summary>
    /// When true, the facade reports success at once and skips qkOpenSDKInit.
    /// </summary>
    public abstract bool qkOpenSDKCheckInit();

    public abstract bool qkOpenSDKCheckLogin();

    public abstract string? qkOpenSDKGetUid();

    public abstract string? qkOpenSDKGetToken();

    /// <summary>
    /// QKAuth compares this with the publisher's channel to decide whether bindings and ages can be
    /// asked for.
    /// </summary>
    public abstract int qkOpenSDKGetChannelId();

    public abstract string? qkOpenSDKGetChannelName();

    public abstract string? qkOpenSDKGetUserSession();

    public abstract void qkOpenSDKSubmitUserInfo(UserInfoType infoType, UserInfo userInfo);

    public abstract void qkOpenSDKSetLoginType(LoginType loginType);

    public abstract void qkOpenSDKExit();

    public abstract void qkOpenSDKTraceCustome(string eventName, string jsonProperty);

    public abstract void qkOpenSDKTraceNewUser();

    public abstract void qkOpenSDKTraceSessionStart();

    public abstract void qkOpenSDKTraceSessionEnd();

    public abstract void qkOpenSDKGameServerIn();

    public abstract void qkOpenSDKGameServerOut();

    public abstract void qkOpenSDKClientDelegate();

    public abstract void qkOpenSDKClientRequestUnreadMessageCount();

    public abstract void qkOpenSDKClientFAQs();

    public abstract void qkOpenSDKClientConversation();

    public abstract bool qkOpenIsMethodSupported(string methodName, string classPath);

    /// <summary>
    /// Runs a method by its name and its class's full name, so neither is checked by the compiler.
    /// </summary>
    public abstract void qkOpenRunSupportedMethod(string methodName, string classPath);

    public abstract void qkOpenRunSupportedMethod(string methodName, string classPath, object?[] param);

    /// <summary>
    /// The string may be null; QKAuth takes a null or empty session as no login.
    /// </summary>
    public abstract string? qkOpenRunSupportedMethodHasReturnString(string methodName, string classPath);

    public abstract void qkOpenSDKShare(
        SharePlatformType platform, ShareType type, string? title, string? description, string? content,
        string? picPath, string? picResid, string? url, bool friendsOrCircle);

    public abstract void qkOpenSDKTraceZLog(int errCode, string errMsg, string errStackInfo, string jsonProperty);
}
