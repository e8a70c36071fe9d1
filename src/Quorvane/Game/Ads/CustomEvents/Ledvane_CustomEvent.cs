namespace Quorvane.Game;

/// <summary>The ids of the rewarded-video network as a custom event of the mediation SDK, per platform.</summary>
public sealed class Ledvane_CustomEvent : Component
{
    public string Name = "";
    public string iOSAppId = "";
    public string AndroidAppId = "";
    public string iOSCodeId = "";
    public string AndroidCodeId = "";
}
