namespace Quorvane.UI;

/// <summary>Switches its node off, once: when it is created, or a while after it is first shown.</summary>
public sealed class Deactive : Deactivator
{
    public float Delay;
    public bool RealTime = true;

    private Routine? mTimer;

    protected override void OnCreate()
    {
        if (Delay <= 0)
        {
            SetDeactive();
        }
    }

    protected override void OnEnable()
    {
        if (Delay > 0)
        {
            mTimer ??= StartRoutine(DeactivateLater());
        }
    }

    private Steps DeactivateLater()
    {
        yield return RealTime ? Wait.RealSeconds(Delay) : Wait.Seconds(Delay);
        SetDeactive();
    }
}
