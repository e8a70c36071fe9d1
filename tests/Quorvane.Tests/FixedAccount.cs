namespace Quorvane.Tests;

/// <summary>An account that is logged in for as long as it has an id, for tests that have no use for the platform.</summary>
public class FixedAccount : AuthBase
{
    public string Id
    {
        get;
        set
        {
            field = value;
            mLogin.SetFinish(value != "");
        }
    } = "";

    /// <summary>The analytics events sent, each as its name and its JSON, and the attribution tokens.</summary>
    public List<string> Traced { get; } = [];

    public override void TraceEvent(string eventName, string properties) => Traced.Add($"{eventName} {properties}");

    public override void AdjustTraceEvent(string eventName) => Traced.Add(eventName);

    public override void SetLoginType(string type)
    {
    }

    public override string GetLoginType() => AuthManager.WeiXinLogin;

    public override string GetId() => Id;

    public override string GetKey() => "key-of-" + Id;

    public override string GetDeviceId() => "device";

    public override string GetBindInfo() => AuthManager.WeiXinLogin;

    public override int GetAge() => 30;
}
