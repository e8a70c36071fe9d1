using System.Runtime;

namespace Quorvane.Game;

/// <summary>Once the screen is covered: releases the old target, runs the caller's action and loads the new target.</summary>
public sealed class DefaultSwitch(float minLoadingTime = 2) : ISwitch
{
    private bool mHasLeft;

    public WaitReturn OnBeginFadeIn(ISwitchTarget? pre, ISwitchTarget target)
    {
        mHasLeft = false;
        return WaitReturn.Continue;
    }

    public WaitReturn OnEndFadeIn(ISwitchTarget? pre, ISwitchTarget target, Action? onFadeInFunc)
    {
        // A screen that goes down badly must not cost the player the next one.
        if (!mHasLeft)
        {
            mHasLeft = true;
            Log.Guard(() => pre?.Release());
            Log.Guard(onFadeInFunc);

            // The old screen's sounds were large arrays, and the heap for those is only compacted when asked. Behind
            // the cover a collection costs the player nothing, and the next screen's sounds find the room.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
        }

        return target.Preload();
    }

    public WaitReturn OnBeginFadeOut(ISwitchTarget? pre, ISwitchTarget target) => target.Postload();

    public WaitReturn OnEndFadeOut(ISwitchTarget? pre, ISwitchTarget target) => WaitReturn.Continue;

    public float MinLoadingTime() => minLoadingTime;
}
