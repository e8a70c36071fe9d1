using static System.FormattableString;

namespace Quorvane.UI;

/// <summary>A read-out for development: the frame rate, the mean frame time, the screen's size and the device.</summary>
public sealed class FpsTextbox : Component
{
    public Text FpsText = null!;

    /// <summary>The game seconds that each mean is taken over.</summary>
    public float showTime = 1;

    private int mFrames;
    private float mSeconds;
    private string mFpsInfo = "0";
    private (string Info, Vector2 ScreenSize) mShown;

    protected override void OnUpdate()
    {
        mFrames++;
        mSeconds += Time.Delta;
        if (mSeconds >= showTime)
        {
            mFpsInfo = Invariant($"{mFrames / mSeconds:0.}({mSeconds * 1000 / mFrames:0.0}ms)");
            (mFrames, mSeconds) = (0, 0);
        }

        if (mShown != (mFpsInfo, Screen.Size))
        {
            mShown = (mFpsInfo, Screen.Size);
            FpsText.Value = Invariant($"{mFpsInfo}, Screen:{Screen.Size.X}x{Screen.Size.Y}\n{Device.Model}");
        }
    }
}
