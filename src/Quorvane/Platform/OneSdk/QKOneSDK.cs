using QKOneSDK.Abstract;
using QKOneSDK.Android;

namespace QKOneSDK;

/// <summary>
/// The game's side of the platform's SDK. It sits on the root node, passes calls on to the platform, and hands the
/// messages that come back to one delegate.
/// </summary>
public sealed partial class QKOneSDK : Singleton<QKOneSDK>
{
    public const string SDK_VERSION = "1.0.3";

    private ICallBack? mCallback;

    public static QKOneSDK Instance => GetSingleton();

    public BaseAccountWrapper Wrapper => QKOneSDKAndroid.Instance;

    /// <summary>Registers the delegate for good, and answers the facade so that calls can be chained.</summary>
    public QKOneSDK SetDelegate(ICallBack? sdkDelegate)
    {
        if (sdkDelegate is null)
        {
            Log.Error("[velsdk] `sdkDelegate` must not be null.", this);
        }
        else
        {
            SetGameObjectAndDelegate(Node.Name, sdkDelegate);
        }

        return Instance;
    }

    public void SetGameObjectAndDelegate(string name, ICallBack sdkDelegate)
    {
        if (mCallback is not null)
        {
            Log.Warning("[velsdk] Delegate has already been set.");
            return;
        }

        mCallback = sdkDelegate;
        Wrapper.setGameObject(name);
    }

    /// <summary>An SDK that is ready already is answered for at once.</summary>
    public void qkOpenSDKInit()
    {
        CrashReporter.EnableExceptionHandler();
        if (Wrapper.qkOpenSDKCheckInit())
        {
            onQKSdkInitSuccess();
        }
        else
        {
            Wrapper.qkOpenSDKInit();
        }
    }

    /// <summary>Without a login it fails at once.</summary>
    public void qkOpenSDKLogout()
    {
        if (Wrapper.qkOpenSDKCheckLogin())
        {
            Wrapper.qkOpenSDKLogout();
        }
        else
        {
            onQKSdkLogoutFailed("未登录");
        }
    }
}
