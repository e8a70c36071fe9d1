namespace Quorvane.LocalServices;

/// <summary>
/// Stands in for the phone's Java libraries. The account SDK answers and the notification plugin keeps what it is given;
/// every other class, such as the crash reporter, takes its calls and does nothing with them.
/// </summary>
public sealed class LocalJavaBridge : IJavaBridge
{
    private const string AccountSdkClass = "com.quorvane.onesdk.QKOneSdkWrapper";

    private readonly AccountSdk mAccountSdk;

    public LocalJavaBridge(string dataFolder) =>
        mAccountSdk = new AccountSdk(dataFolder, (node, method, argument) => MessageSent?.Invoke(node, method, argument));

    public event Action<string, string, string>? MessageSent;

    public LocalNotificationPlugin Notifications { get; } = new();

    public bool HasClass(string className) => true;

    /// <summary>There is no activity on a desktop, and nobody does more than hold it.</summary>
    public object? GetStatic(string className, string field) => field == "currentActivity" ? this : null;

    public object? CallStatic(string className, string method, params object?[] arguments) => className switch
    {
        AccountSdkClass => mAccountSdk.Call(method, arguments),
        LocalNotificationPlugin.ClassName => Notifications.Call(method, arguments),
        _ => null,
    };
}
