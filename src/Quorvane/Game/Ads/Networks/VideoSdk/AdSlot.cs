namespace Quorvane.Game;

/// <summary>What the rewarded-video network is asked to fill.</summary>
public sealed record AdSlot(
    string CodeId, bool SupportDeepLink, int ImageWidth, int ImageHeight, string UserId, AdOrientation Orientation);
