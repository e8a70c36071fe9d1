namespace Quorvane.Modes;

// A hint points at one of the things that the clues name. Each one shown costs the result a little.
public sealed partial class SceneTextLogic
{
    private int mHintUseCount;

    /// <param name="data">The HUD's <see cref="HintButtonDisplay"/>.</param>
    private void OnHintFindoutClick(object? data)
    {
        if (!mDisableButton)
        {
            RequestHudHint((HintButtonDisplay)data!, () => mHintUseCount++);
        }
    }
}
