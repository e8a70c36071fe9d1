namespace Quorvane.SceneWindows;

/// <summary>The parts of a result that lists <see cref="AwardItem"/>s. No scene ends with it, so it has no behaviour of its own.</summary>
public sealed class AwardWindow : WindowBase
{
    public DynamicEventGameObject ADButton = null!;
    public DynamicEventGameObject ExitButton = null!;
    public Text StarCount = null!;
    public Text GoldCount = null!;
    public Node HorizontalLayout = null!;
    public Node Background = null!;
}
