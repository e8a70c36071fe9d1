namespace Quorvane.Home;

/// <summary>
/// A short text that rises at a point of the house and goes. There are two slots: one for the background's hint and one
/// for what a spot has to say, so a tap repeated while a tip of its kind still rises adds nothing.
/// </summary>
public sealed class HomeTipsWindow : WindowBase
{
    /// <summary>The rising tween of its node, or of the box around it, lasts as long as the tip.</summary>
    public LanguageTextBox Text = null!;

    /// <summary>The text when none is given.</summary>
    [TextId]
    public int TipsTextId = 1263;

    private static readonly PerRun<HomeTipsWindow?> sHomeTipsWindow = new();
    private static readonly PerRun<HomeTipsWindow?> sHomeTipsWindow2 = new();

    /// <summary>The background's hint at a world point. While one shows, that one is returned and nothing else happens.</summary>
    public static HomeTipsWindow? Show(Vector2 worldPosition) =>
        Show(sHomeTipsWindow, [-1, null, new Action(() => sHomeTipsWindow.Value = null)], worldPosition);

    /// <summary>A spot's tip at a world point. While one shows, that one is returned and nothing else happens.</summary>
    /// <param name="textId">At 0 or below, the background's hint.</param>
    /// <param name="textParam">Fill the text's placeholders.</param>
    public static HomeTipsWindow? Show(int textId, string[]? textParam, Vector2 worldPosition) =>
        Show(sHomeTipsWindow2, [textId, textParam, new Action(() => sHomeTipsWindow2.Value = null)], worldPosition);

    private TweenRelativePosition? Rise => Text.Node.GetInParents<TweenRelativePosition>();

    public override void OnCreated(object?[] param)
    {
        // It belongs to the house: the back key passes it by, and taps pass through it.
        IsHUD = true;
        var textId = param.At<int>(0);
        Text.TextId = textId > 0 ? textId : TipsTextId;
        Text.SetParams(param.Optional<string[]>(1));
        StartRoutine(Live(param.Optional<Action>(2)));
    }

    private static HomeTipsWindow? Show(PerRun<HomeTipsWindow?> slot, object?[] param, Vector2 worldPosition)
    {
        if (slot.Value.IsAlive())
        {
            return slot.Value;
        }

        var stack = WindowManager.GetSingleton().BottomWindowStack;
        slot.Value = stack.CreateWindow(nameof(HomeTipsWindow), HomeFloatingWindow.Group, param)?.Get<HomeTipsWindow>();
        slot.Value?.MoveTo(worldPosition);
        return slot.Value;
    }

    /// <summary>Stands at the point, or as near it as keeps the whole tip and its rise on the screen.</summary>
    private void MoveTo(Vector2 worldPosition)
    {
        if (Node.Parent is not { } screen || Rise is not { Node: var tip, to: var rise })
        {
            Node.WorldPosition = worldPosition;
            return;
        }

        var half = tip.Size / 2;
        var (low, high) = (screen.Rect.Min + half, screen.Rect.Max - half - new Vector2(0, Math.Max(rise.Y, 0)));
        Node.WorldPosition = screen.ToWorld(Vector2.Clamp(screen.ToLocal(worldPosition), low, Vector2.Max(low, high)));
    }

    private Steps Live(Action? finished)
    {
        yield return Wait.Seconds(Rise?.duration ?? 0);
        finished?.Invoke();
        Node.Destroy();
    }
}
