namespace Quorvane.Modes;

/// <summary>Starts a survival run: makes its data, which shuffles the rounds, and loads the first of them.</summary>
public sealed class SurvivalMainSceneTarget : SurvivalRoundTarget
{
    /// <param name="mainSceneId">The survival scene whose lobby starts the run. Its relation must hold a round.</param>
    public SurvivalMainSceneTarget(int mainSceneId, long rankRefreshTime)
        : this(new SurvivalData(mainSceneId, rankRefreshTime))
    {
    }

    private SurvivalMainSceneTarget(SurvivalData data)
        : base(data, data.GetFirstSceneId())
    {
    }

    public override WaitReturn Preload()
    {
        CheckRoundExists(TargetSceneId);
        return base.Preload();
    }

    /// <summary>Afterwards the main screens open at the run, never at one of its rounds.</summary>
    protected override void RememberAsLast(SceneInfo info) => RememberRun(SurvivalData.MainSceneInfo);
}
