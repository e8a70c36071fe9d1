namespace Quorvane.LocalServices;

/// <summary>A notification that the plugin would show after its delay, and again after every repeat when there is one.</summary>
public sealed record PendingNotification(int Id, long DelayMilliseconds, string Title, string Message, long? RepeatMilliseconds);
