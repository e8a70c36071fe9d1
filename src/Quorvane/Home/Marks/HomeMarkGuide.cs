namespace Quorvane.Home;

/// <summary>The first furniture spot of the home, through which a new player learns to repair.</summary>
public class HomeMarkGuide : HomeMark
{
    /// <summary>How long the guide's repair runs, in seconds.</summary>
    public int MarkUnlockTime = 5;

    /// <summary>The first item has been chosen: the rest of the guide block may open.</summary>
    public event Action? GuideEnd;

    public override int UnlockTime => MarkUnlockTime;

    public override void OnMarkFirstSelectItem() => GuideEnd?.Invoke();
}
