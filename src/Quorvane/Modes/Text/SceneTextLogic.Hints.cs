namespace Quorvane.Modes;

// A hint points at one of the things that the clues name. Each one shown costs the result a little.
public sealed partial class SceneTextLogic
{
    private int mHintUseCount;

    protected override bool AcceptsHudHint => base.AcceptsHudHint && !mDisableButton;

    /// <param name="data">The HUD's <see cref="HintButtonDisplay"/>.</param>
    private void OnHintFindoutClick(object? data) => AskForHint((HintButtonDisplay)data!);

    protected override void OnHintShown() => mHintUseCount++;
}
