namespace MediationCustomEvent;

/// <summary>The place for the constants that the custom events will share; there are none yet.</summary>
public static class CustomEventConst
{
}
