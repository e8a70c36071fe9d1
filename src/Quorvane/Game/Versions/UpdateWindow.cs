/*
 * Opened by the title's CheckUpdate, it leads to the given address and can be dismissed only when
 * the update is optional.
 */
namespace Quorvane.Game;

/// <summary>Sends the player to an update. Parameters: whether it is required, and its address (empty for the store).</summary>
public sealed class UpdateWindow : WindowBase
{
    private const int OptionalText = 1157;
    private const int RequiredText = 1159;

    public LanguageTextBox Content = null!;
    public DynamicEventGameObject Button = null!;
    public DynamicEventGameObject Background = null!;
    public DynamicEventGameObject CloseButton = null!;

    private bool mIsRequired;

    /// <summary>
    /// Any platform other than Android gets the iOS address.
    /// </summary>
    private static string StoreUrl =>
        Device.Platform == "Android" ? GlobalObjects.GetSingleton().AndroidStoreUrl : GlobalObjects.GetSingleton().IosStoreUrl;

    public override void OnCreated(object?[] param)
    {
        mIsRequired = param.At<bool>(0);
        var url = param.Optional<string>(1);

        Content.TextId = mIsRequired ? RequiredText : OptionalText;
        CloseButton.Node.Active = !mIsRequired;
        CloseButton.Click += _ => OnBackClick();
        Background.Click += _ => OnBackClick();
        // A null or empty address falls back to the store, and the window stays open after the
        // click.
        Button.Click += _ => Device.OpenAddress(string.IsNullOrEmpty(url) ? StoreUrl : url);
    }

    public override void OnBackClick()
    {
        // The close button and the background come through here too, so this one check keeps a
        // required update on screen.
        if (!mIsRequired)
        {
            Node.Destroy();
        }
    }
}
