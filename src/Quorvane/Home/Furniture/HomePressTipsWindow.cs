namespace Quorvane.Home;

/// <summary>Fills up while a finger stays on a furnished spot, and opens the choice when full. Lifting the finger destroys it first.</summary>
public sealed class HomePressTipsWindow : HomeFloatingWindow
{
    /// <summary>The steps of the fill, shown one after another.</summary>
    public List<Image> Images = [];

    /// <summary>Seconds between the full picture and the choice.</summary>
    public float LastWaitSecond = 0.1f;

    /// <summary>Seconds that the fill takes.</summary>
    public float PressTime = 1;

    private Vector2 mPos;
    private Action? mFinishFunc;

    public static HomePressTipsWindow? Show(Vector2 worldPosition, Action finish) =>
        Open<HomePressTipsWindow>(nameof(HomePressTipsWindow), [worldPosition, finish]);

    public override void OnCreated(object?[] param)
    {
        (mPos, mFinishFunc) = (param.At<Vector2>(0), param.At<Action>(1));
        foreach (var image in Images)
        {
            image.Node.Active = false;
        }

        base.OnCreated(param);
        Node.WorldPosition = mPos;
        StartRoutine(Fill());
    }

    private Steps Fill()
    {
        for (var k = 0; k < Images.Count; k++)
        {
            yield return Wait.Seconds(PressTime / Images.Count);
            Images[k].Node.Active = true;
            if (k > 0)
            {
                Images[k - 1].Node.Active = false;
            }
        }

        yield return Wait.Seconds(LastWaitSecond);
        mFinishFunc?.Invoke();
        Node.Destroy();
    }
}
