namespace Quorvane.Modes;

/// <summary>An empty slot of an emoji board, for a face of the good kind or of the bad kind.</summary>
public sealed class EmojiActorMark : Component
{
    public bool isGood;
}
