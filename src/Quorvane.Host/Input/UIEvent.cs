namespace Quorvane.Host;

/// <summary>What a handler of a pointer or selection event is told.</summary>
public class UIEvent;
