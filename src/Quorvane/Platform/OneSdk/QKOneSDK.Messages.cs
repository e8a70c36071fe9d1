/*
 * Receives the SDK's messages on the facade and passes each to the one delegate held in mCallback.
 * SetGameObjectAndDelegate fills that field and gives the SDK the node's name, so messages have a
 * receiver only after it has run. Renaming a public method here breaks its link with the Java
 * side, which the compiler cannot notice.
 */
namespace QKOneSDK;

// The Java side calls these methods by name. A message that finds no delegate is dropped.
public sealed partial class QKOneSDK
{
    /// <summary>Takes the SDK's answers, on the main thread.</summary>
    public interface ICallBack
    {
        void onQKSdkInitSuccess();

        void onQKSdkInitFail(string errorMsg);

        void onQKSdkLoginSuccess(string loginJson);

        void onQKSdkLoginFail(string errorMsg);

        void onQKSdkLoginCancel();

        void onQKSdkLogoutSuccess();

        void onQKSdkLogoutFailed(string msg);

        void onQKSdkSwitchAccount(string msg);

        /// <summary>
        /// Carries many kinds of message; the receiver tells them apart by the JSON's "type".
        /// </summary>
        void commonCallBack(string json);

        void onQKSDKComplete();

        void onQKSdkChannelHasExitView();

        void onQKSdkGameHasExitView();

        void onQKSdkUnreadCacheCount(string count);

        void onQKSDKShareCallback(string resp);
    }

    /// <summary>
    /// Also called by qkOpenSDKInit when the SDK is ready already, so the delegate may be answered
    /// before that call returns.
    /// </summary>
    public void onQKSdkInitSuccess() => mCallback?.onQKSdkInitSuccess();

    public void onQKSdkInitFail(string errorMsg) => mCallback?.onQKSdkInitFail(errorMsg);

    public void onQKSdkLoginSuccess(string loginJson) => mCallback?.onQKSdkLoginSuccess(loginJson);

    public void onQKSdkLoginFail(string errorMsg) => mCallback?.onQKSdkLoginFail(errorMsg);

    public void onQKSdkLoginCancel()
    {
        Log.Info("[velsdk] onQKSdkLoginCancel");
        mCallback?.onQKSdkLoginCancel();
    }

    public void onQKSdkLogoutSuccess() => mCallback?.onQKSdkLogoutSuccess();

    /// <summary>
    /// Also called by qkOpenSDKLogout when there is no login to end.
    /// </summary>
    public void onQKSdkLogoutFailed(string msg) => mCallback?.onQKSdkLogoutFailed(msg);

    public void onQKSdkSwitchAccount(string msg) => mCallback?.onQKSdkSwitchAccount(msg);

    /// <summary>
    /// The one message whose name differs from the delegate's method: it arrives under this name
    /// and goes on as commonCallBack.
    /// </summary>
    public void onQKSdkCommonCallBack(string json) => mCallback?.commonCallBack(json);

    public void onQKSDKComplete() => mCallback?.onQKSDKComplete();

    public void onQKSdkChannelHasExitView() => mCallback?.onQKSdkChannelHasExitView();

    public void onQKSdkGameHasExitView() => mCallback?.onQKSdkGameHasExitView();

    public void onQKSdkUnreadCacheCount(string count) => mCallback?.onQKSdkUnreadCacheCount(count);

    public void onQKSDKShareCallback(string resp) => mCallback?.onQKSDKShareCallback(resp);
}
