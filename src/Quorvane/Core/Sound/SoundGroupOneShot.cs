namespace Quorvane.Core;

/// <summary>A group whose sounds play over each other, each on a source of its own.</summary>
public sealed class SoundGroupOneShot() : SoundGroup(hasDedicatedSource: false);
