namespace Quorvane.Core;

/// <summary>A message that waits in a <see cref="MsgHandler"/>.</summary>
public sealed record MessageItem(string Name, JsonData Data);
