namespace MediationCustomEvent.Android;

/// <summary>The bridge to the mediation SDK on Android.</summary>
public class CustomEventProxy : CustomEventProxyBase
{
}
