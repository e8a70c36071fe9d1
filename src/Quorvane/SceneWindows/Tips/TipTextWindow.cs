namespace Quorvane.SceneWindows;

/// <summary>A line of advice that fades in and out again and again. Parameters: its text id, and the real seconds of a cycle.</summary>
public sealed class TipTextWindow : WindowBase
{
    public LanguageTextBox TipText = null!;
    public TweenAlpha TweenAlpha = null!;

    public override void OnCreated(object?[] param)
    {
        TipText.TextId = param.At<int>(0);
        StartRoutine(Repeat(param.At<float>(1)));
    }

    private Steps Repeat(float cycle)
    {
        while (true)
        {
            TweenAlpha.ResetToBeginning();
            TweenAlpha.PlayForward();
            yield return Wait.RealSeconds(cycle);
        }
    }
}
