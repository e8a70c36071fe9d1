/*
 * Forwards calls unchanged to Wrapper, the platform's implementation, and returns whatever it
 * returns. Nothing is checked, cached or caught here, so a null result or an exception goes
 * straight to the caller. Starting and logging out are kept apart from these because they first
 * ask for the SDK's state and may answer the delegate themselves.
 */
namespace QKOneSDK;

// The operations that go to the platform as they are.
public sealed partial class QKOneSDK
{
    public void qkOpenSDKSetRemateUrl(string passportUrl, string otherUrl) =>
        Wrapper.qkOpenSDKSetRemateUrl(passportUrl, otherUrl);

    /// <summary>
    /// Does not look for an existing login first, unlike logging out. The result comes as one of
    /// the delegate's login messages, so a caller has to clear its old result before this call, as
    /// QKAuth.Login does.
    /// </summary>
    public void qkOpenSDKLogin() => Wrapper.qkOpenSDKLogin();

    public bool qkOpenSDKCheckInit() => Wrapper.qkOpenSDKCheckInit();

    /// <summary>
    /// Asks the platform at each call, so the answer follows the SDK's state and not the last
    /// message received.
    /// </summary>
    public bool qkOpenSDKCheckLogin() => Wrapper.qkOpenSDKCheckLogin();

    public string? qkOpenSDKGetUid() => Wrapper.qkOpenSDKGetUid();

    public string? qkOpenSDKGetToken() => Wrapper.qkOpenSDKGetToken();

    /// <summary>
    /// QKAuth reads this again whenever it needs the channel; no copy is kept here.
    /// </summary>
    public int qkOpenSDKGetChannelId() => Wrapper.qkOpenSDKGetChannelId();

    public string? qkOpenSDKGetChannelName() => Wrapper.qkOpenSDKGetChannelName();

    public string? qkOpenSDKGetUserSession() => Wrapper.qkOpenSDKGetUserSession();

    /// <summary>
    /// The report goes out as given: the occasion and the role are the caller's to fill in.
    /// </summary>
    public void qkOpenSDKSubmitUserInfo(UserInfoType infoType, UserInfo userInfo) =>
        Wrapper.qkOpenSDKSubmitUserInfo(infoType, userInfo);

    public void qkOpenSDKSetLoginType(LoginType loginType) => Wrapper.qkOpenSDKSetLoginType(loginType);

    public void qkOpenSDKExit() => Wrapper.qkOpenSDKExit();

    public void qkOpenSDKTraceCustome(string eventName, string jsonProperty) =>
        Wrapper.qkOpenSDKTraceCustome(eventName, jsonProperty);

    public void qkOpenSDKTraceNewUser() => Wrapper.qkOpenSDKTraceNewUser();

    public void qkOpenSDKTraceSessionStart() => Wrapper.qkOpenSDKTraceSessionStart();

    public void qkOpenSDKTraceSessionEnd() => Wrapper.qkOpenSDKTraceSessionEnd();

    public void qkOpenSDKGameServerIn() => Wrapper.qkOpenSDKGameServerIn();

    public void qkOpenSDKGameServerOut() => Wrapper.qkOpenSDKGameServerOut();

    public void qkOpenSDKClientDelegate() => Wrapper.qkOpenSDKClientDelegate();

    public void qkOpenSDKClientRequestUnreadMessageCount() => Wrapper.qkOpenSDKClientRequestUnreadMessageCount();

    /// <summary>
    /// The name differs from the wrapper's here and in the next method: Show on the facade stands
    /// for Client on the wrapper.
    /// </summary>
    public void qkOpenSDKShowFAQs() => Wrapper.qkOpenSDKClientFAQs();

    public void qkOpenSDKShowConversation() => Wrapper.qkOpenSDKClientConversation();

    /// <summary>
    /// The two run methods below do not ask this first, so a caller that is unsure of a method has
    /// to ask for itself.
    /// </summary>
    public bool qkOpenIsMethodSupported(string methodName, string classPath) =>
        Wrapper.qkOpenIsMethodSupported(methodName, classPath);

    public void qkOpenRunSupportedMethod(string methodName, string classPath) =>
        Wrapper.qkOpenRunSupportedMethod(methodName, classPath);

    /// <summary>
    /// The arguments go on in the array's order, which has to suit the named method.
    /// </summary>
    public void qkOpenRunSupportedMethod(string methodName, string classPath, object?[] param) =>
        Wrapper.qkOpenRunSupportedMethod(methodName, classPath, param);

    /// <summary>
    /// The way to get a value back at once; the other run methods return nothing, and an answer to
    /// them can only come as a message.
    /// </summary>
    public string? qkOpenRunSupportedMethodHasReturnString(string methodName, string classPath) =>
        Wrapper.qkOpenRunSupportedMethodHasReturnString(methodName, classPath);

    /// <summary>
    /// Title, path and the two other strings of the same type stand close together, so naming the
    /// arguments at the call guards against swapping them. The outcome arrives in
    /// onQKSDKShareCallback.
    /// </summary>
    public void qkOpenSDKShare(
        SharePlatformType platform, ShareType type, string? title, string? description, string? content,
        string? picPath, string? picResid, string? url, bool friendsOrCircle) =>
        Wrapper.qkOpenSDKShare(platform, type, title, description, content, picPath, picResid, url, friendsOrCircle);

    public void qkOpenSDKTraceZLog(int errCode, string errMsg, string errStackInfo, string jsonProperty) =>
        Wrapper.qkOpenSDKTraceZLog(errCode, errMsg, errStackInfo, jsonProperty);
}
