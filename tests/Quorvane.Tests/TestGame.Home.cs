namespace Quorvane.Tests;

// The player's hands on the home tab: panning the house, opening its blocks, repairing and furnishing its spots.
public sealed partial class TestGame
{
    public HomeScene HomeScene => HomeManager.GetSingleton().CurrentScene ?? throw new InvalidOperationException("There is no home scene.");

    /// <summary>Pans the house so that the node is in the middle of the screen.</summary>
    public void LookAt(Node node)
    {
        HomeScene.Node.Get<MapScrollView>()?.LookAt(node.WorldPosition);
        Run(0.5);
    }

    public HomeBlock Block(string name) => HomeScene.BlockList.Single(block => block.BlockName == name);

    public HomeMark Spot(string name) =>
        HomeScene.Node.GetAllInChildren<HomeMark>(includeInactive: true).Single(mark => mark.GetName() == name);

    /// <summary>The frontmost live window of a class among the overlays that float over the house.</summary>
    public T? Bottom<T>()
        where T : WindowBase =>
        Windows.BottomWindowStack.Stack.Select(info => info.mWindowInstantiate).OfType<T>().LastOrDefault(window => window.IsAlive());

    /// <summary>Brings the block's unlock button into view, taps it and dismisses the message.</summary>
    public void UnlockBlock(string block)
    {
        LookAt(Block(block).BlockUnlockPoint);
        Tap(Block(block).UnlockWindow!.UnlockButton);
        Run(1.5);
        Tap("Scrim");
        Run(0.5);
    }

    /// <summary>Taps a worn spot, pays in its offer and lets the countdown begin.</summary>
    public void StartRepair(string spot)
    {
        Tap(Spot(spot));
        Run(0.5);
        Tap("Repair");
        Run(0.5);
    }

    /// <summary>Taps the completion button over a spot, and keeps the first piece in the choice that follows.</summary>
    public void CompleteRepair(string spot)
    {
        var complete = Bottom<HomeRepairCompleteWindow>();
        Assert.NotNull(complete);
        Tap(complete.CompleteButton);
        Run(0.5);
        Assert.Same(Spot(spot), Bottom<HomeSelectItemWindow>()?.HomeMark);
        Tap("OK");
        Run(0.5);
    }

    /// <summary>The guide spot repaired and furnished, and the guide's word tapped away: the hall's spots are open.</summary>
    public void RepairGuideSpot()
    {
        StartRepair("GuideSpot");
        Run(6);
        CompleteRepair("GuideSpot");
        Tap(Window<HomeMarkSelectGuideWindow>().Node.Subtree().Last(node => node.Name == "OK"));
        Run(0.5);
    }
}
