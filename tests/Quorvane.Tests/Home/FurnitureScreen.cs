namespace Quorvane.Tests.Home;

/// <summary>The home tab with its furniture spots, and the hands that repair and furnish them.</summary>
public abstract class FurnitureScreen : HomeScreen
{
    protected HomeMark Spot(string name) => Game.Spot(name);

    protected HomeMarkData? Record(string block, string spot) =>
        Game.Record.homeBlockMap.GetValueOrDefault(block)?.GetMarkData(spot);

    protected T? Bottom<T>()
        where T : WindowBase => Game.Bottom<T>();

    /// <summary>A new player's home with its hall open, and gold and diamonds to spend.</summary>
    protected void OpenHall(int gold = 5000, int diamonds = 20)
    {
        Game.Me.AddGold(gold, ResChangeLocation.Other);
        Game.Me.AddDiamond(diamonds, ResChangeLocation.Other);
        ComeHome();
        Unlock("Hall");
    }

    /// <summary>Taps a worn spot, pays in its offer and lets the countdown begin.</summary>
    protected void StartRepair(string spot) => Game.StartRepair(spot);

    /// <summary>Taps the completion button over a spot, and keeps the first piece in the choice that follows.</summary>
    protected void CompleteRepair(string spot) => Game.CompleteRepair(spot);

    /// <summary>The guide spot repaired and furnished, and the guide's word tapped away: the hall's spots are open.</summary>
    protected void RepairGuideSpot() => Game.RepairGuideSpot();

    protected void LongPress(HomeMark spot, double seconds)
    {
        Game.Press(spot.Node);
        Game.Run(seconds);
        Game.Release();
    }
}
