namespace Quorvane.Home;

/// <summary>
/// The first spot of the home, which teaches a repair. Its countdown is short, though its state is measured with the
/// block's repair time: a reload within that time finds the countdown over and goes straight to the completion button.
/// </summary>
public sealed class HomeMarkGuide : HomeMark
{
    /// <summary>The guide's countdown, in seconds.</summary>
    public int MarkUnlockTime = 5;

    /// <summary>Where the finger points: on the piece itself, which takes the tap. Unset, it points where the countdown floats.</summary>
    public Node? FingerPoint;

    /// <summary>The rest of the block may open: the first item is chosen.</summary>
    public event Action? GuideEnd;

    /// <summary>The finger that points at the spot until its repair starts.</summary>
    public Node? NewbieFiger { get; private set; }

    public override int UnlockTime => MarkUnlockTime;

    public override void SetActive(HomeMarkData? data)
    {
        base.SetActive(data);
        if (data is null && !NewbieFiger.IsAlive())
        {
            NewbieFiger = UIUtility.CreateGameObject("NewbieFiger", WindowManager.GlobalGroup, FingerPoint.IsAlive() ? FingerPoint : MarkUnlockPoint);
            UIUtility.SetZero(NewbieFiger);
        }
    }

    public override void OnMarkBeginTimer()
    {
        if (NewbieFiger.IsAlive())
        {
            NewbieFiger.Destroy();
        }

        NewbieFiger = null;
    }

    public override void OnMarkFirstSelectItem()
    {
        WindowManager.Open("HomeMarkSelectGuideWindow", "home");
        GuideEnd?.Invoke();
    }
}
