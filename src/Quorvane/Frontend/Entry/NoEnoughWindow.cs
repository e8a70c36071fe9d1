namespace Quorvane.Frontend;

/// <summary>Tells that the gold or the stamina is too little for what was tapped. Parameter: which of them.</summary>
public sealed class NoEnoughWindow : WindowBase
{
    /// <summary>Real seconds in which a tap is taken for the second half of the double tap that opened the window.</summary>
    private const float DoubleTapTime = 0.4f;

    public LanguageTextBox TitleText = null!;
    public DynamicEventGameObject Background = null!;

    [TextId]
    public int GoldNoEnoughTextId = 1031;

    [TextId]
    public int StaminaNoEnoughTextId = 1033;

    public Node GoldPicture = null!;
    public Node StaminaPicture = null!;

    private double mOpenedAt;

    public enum NoEnoughSth
    {
        Gold = 0,
        Stamina = 1,
    }

    public static void Show(NoEnoughSth sth) => WindowManager.Open(nameof(NoEnoughWindow), "sceneselector", [sth]);

    public override void OnCreated(object?[] param)
    {
        var isGold = param.At<NoEnoughSth>(0) == NoEnoughSth.Gold;
        TitleText.TextId = isGold ? GoldNoEnoughTextId : StaminaNoEnoughTextId;
        (GoldPicture.Active, StaminaPicture.Active) = (isGold, !isGold);
        Background.Click += _ => ClickArea_Click();
        mOpenedAt = Time.Real;
    }

    public void ClickArea_Click()
    {
        if (Time.Real - mOpenedAt >= DoubleTapTime)
        {
            Node.Destroy();
        }
    }

    /// <summary>Does nothing; wire <see cref="ClickArea_Click"/> to close the window.</summary>
    public void DestroyMyself()
    {
    }
}
