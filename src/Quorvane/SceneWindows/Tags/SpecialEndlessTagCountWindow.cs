namespace Quorvane.SceneWindows;

/// <summary>The HUD of a tag hunt against the clock: the targets, the finds out of the total, and a row of three moons.</summary>
public sealed class SpecialEndlessTagCountWindow : TagCountWindow
{
    public MoonList MoonList = null!;

    /// <param name="param">The scene.</param>
    public override void OnCreated(object?[] param)
    {
        base.OnCreated(param);
        MoonList.Count = MoonList.ShortRow;
    }

    /// <summary>Shows the finds as the logic words them: so many out of the total.</summary>
    public void SetFoundActorCount(string count) => FoundActorCountText.Value = count;

    public void SetMoonLevel(int level, int type) => MoonList.SetMoon(level, type);

    /// <summary>The picture's bubbles would cover the targets, so this panel shows none.</summary>
    public override bool ShowsSceneBubbles => false;

    public override void SceneBubbleEndNow()
    {
    }

    public override void UpdateActiveBubbleList()
    {
    }

    protected override Node BubbleParent => Node;
}
