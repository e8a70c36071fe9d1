namespace Quorvane.UI;

/// <summary>Starts the program into the <see cref="SkinSample"/>.</summary>
public sealed class SkinSampleProcedure : ProcedureBase
{
    public override void Initial() => WindowManager.GetSingleton().CreateWindowStack(delPrevious: true);

    public override void Do() => StartRoutine(OpenSample());

    private static Steps OpenSample()
    {
        yield return WindowManager.GetSingleton().LoadGlobalUI();
        WindowManager.Open(nameof(SkinSample), SkinSample.Group);
    }
}
