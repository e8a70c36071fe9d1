namespace Quorvane.Game;

/// <summary>The player's progress with one hidden object. The public fields are the save format.</summary>
public sealed class KeyData : DirtyData
{
    public bool beFound;
    public uint foundTime;

    /// <summary>Whether a hint has pointed at it.</summary>
    public bool hint;

    public void SetBeFound(bool found) => Store(out beFound, found);

    public void SetFoundTime(uint time) => Store(out foundTime, time);

    public void SetHint() => Store(out hint, true);
}
