namespace Velmora;

/// <summary>The publisher's account layer, which is dormant in this edition.</summary>
public static class VelmoraAccount
{
    public static void ShowAntiAddiction() => Log.Info("[velsdk] Calling VelmoraAccountStub.ShowAntiAddiction().");
}
