namespace Quorvane.SceneWindows;

/// <summary>
/// A result that pays as it opens and offers to pay its gold again for an ad, once. It is left only through its buttons,
/// for the selector; the back key does nothing, since the reward is in already.
/// </summary>
public abstract class GoldResultWindow : WindowBase
{
    public Text GoldText = null!;

    /// <summary>The double button's mark for a player who needs an ad or a ticket.</summary>
    public Node AdNode = null!;

    public Node NoAdNode = null!;
    public Node? ShareNode;
    public DynamicEventGameObject DoubleGoldButton = null!;
    public DynamicEventGameObject ExitButton = null!;
    public DynamicEventGameObject ExitButton2 = null!;

    private DoubleGoldOffer? mDoubleGold;

    protected static Myself Player => Myself.GetSingleton();

    public override void OnBackClick()
    {
    }

    /// <summary>Pays the gold and the experience in the scene's name, and wires the offer to double the gold.</summary>
    protected void Pay(SceneInfo scene, int gold, int exp)
    {
        NoAdNode.Active = Player.PlayerData.infiniteAdTicket;
        AdNode.Active = !NoAdNode.Active;
        mDoubleGold = new DoubleGoldOffer(this, scene, gold);
        DoubleGoldButton.Click += _ => mDoubleGold.Accept();
        ExitButton.Click += _ => mDoubleGold.Leave();
        ExitButton2.Click += _ => mDoubleGold.Leave();

        Player.SceneAddGold(scene.SceneName, gold, ResChangeLocation.GameScene);
        Player.AddExpDelay(scene.SceneName, uint.CreateSaturating(exp), ResChangeLocation.GameScene);
    }
}
