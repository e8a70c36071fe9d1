namespace Quorvane.Core;

/// <summary>A group with one source, so that each sound cuts off the one before.</summary>
public sealed class SoundGroupMutex() : SoundGroup(hasDedicatedSource: true);
