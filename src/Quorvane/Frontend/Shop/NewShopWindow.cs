namespace Quorvane.Frontend;

/// <summary>The shop's page of the main window, and the stand-alone shop of the player's bar.</summary>
public sealed class NewShopWindow : ShopPage
{
    public Text DiamondTenHintText = null!;

    protected override Text DiamondTenHintLabel => DiamondTenHintText;

    /// <summary>One hint for gold, whose price stands in the template.</summary>
    public void OnBuyHintFindoutByGold_Click() => BuyHintForGold();
}
