namespace Quorvane.Tests.Home;

/// <summary>A house whose first areas a player has opened already, and the means to look at a spot and tap it.</summary>
public abstract class HouseSpotScreen : HomeScreen
{
    protected const string Gate = nameof(HomeRepairCompleteWindow);

    /// <summary>The ghost rules hear of a find before the spots, as in the game.</summary>
    protected HouseSpotScreen() => GameFollow.GetSingleton().RegisterFollow(GhostManager.GetSingleton());

    /// <summary>Gives the save records for the areas, in the house's order, as if the player had opened them.</summary>
    protected void OpenBlocks(params string[] blocks)
    {
        Game.Record.SetLevel(5);
        foreach (var name in blocks)
        {
            var block = Game.Record.NewBlockData(name)!;
            if (name == "Hall")
            {
                block.NewMarkData("GuideSpot")!.uintVal2 = 1;
            }
        }
    }

    protected T Spot<T>(string name)
        where T : Component => Scene.Node.Subtree().Single(node => node.Name == name).Get<T>()!;

    /// <summary>Brings the node to the middle of the screen, as a player would drag the house there.</summary>
    protected Node Look(Node node)
    {
        Scene.Node.Get<MapScrollView>()!.LookAt(node.WorldBounds.Center);
        Game.Step();
        return node;
    }

    protected void TapOn(Node node)
    {
        Game.Tap(Look(node));
        Game.Step();
    }

    /// <summary>The completion button that floats over a node.</summary>
    protected HomeRepairCompleteWindow GateOver(Node node) =>
        Game.Windows.BottomWindowStack.Stack.Select(info => info.mWindowInstantiate).OfType<HomeRepairCompleteWindow>()
            .Single(gate => Vector2.Distance(gate.Node.WorldPosition, node.WorldPosition) < 1);

    protected void PassTime(TimeSpan span) => Game.Clock.UtcNow += span;

    /// <summary>Lets every award pop-up open and close by itself.</summary>
    protected void LetPopUpsPass() => Game.Run(12);
}
