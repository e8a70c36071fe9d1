namespace Quorvane.Home;

/// <summary>A part of the home that is unlocked as a whole.</summary>
public sealed class HomeBlock : Component;
