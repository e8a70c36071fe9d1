namespace MediationCustomEvent.iOS;

/// <summary>
/// The bridge to the mediation SDK on the iPhone, whose native side calls the static entry points below. They reach the
/// bridge constructed last, and do nothing before there is one.
/// </summary>
public class CustomEventProxy : CustomEventProxyBase
{
    private static readonly PerRun<CustomEventProxy?> msThis = new();

    public CustomEventProxy() => msThis.Value = this;

    /// <summary>The shapes in which the native side calls the entry points.</summary>
    public delegate void InitAdCallback();

    public delegate void LoadAdCallback(string name);

    public delegate void ShowAdCallback(string name);

    public static CustomEventProxy? GetSingleton() => msThis.Value;

    public static void OnMediationCustomEventInitAdCallback() => GetSingleton()?.RaiseInitialAd();

    public static void OnMediationCustomEventLoadAdCallback(string name) => GetSingleton()?.RaiseLoadAd(name);

    public static void OnMediationCustomEventShowAdCallback(string name) => GetSingleton()?.RaiseShowAd(name);
}
