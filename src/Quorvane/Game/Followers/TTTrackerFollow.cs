namespace Quorvane.Game;

/// <summary>The attribution tracker's place among the followers. This edition tracks none of the events.</summary>
public sealed class TTTrackerFollow : FollowBase;
