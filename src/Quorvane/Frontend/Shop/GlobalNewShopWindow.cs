namespace Quorvane.Frontend;

/// <summary>
/// The global edition's shop page, on that edition's template of the same name. It sells no single hint for gold, says
/// when a share fails, and leaves its developer controls as the template has them.
/// </summary>
public sealed class GlobalNewShopWindow : ShopPage
{
    private const int ShareFailedTextId = 6910;

    public Text DiamondTenSHintText = null!;

    protected override Text DiamondTenHintLabel => DiamondTenSHintText;

    protected override bool HidesDeveloperControls => false;

    protected override void OnShareFailed(AuthError error) => MsgBox.Show(ShareFailedTextId);
}
