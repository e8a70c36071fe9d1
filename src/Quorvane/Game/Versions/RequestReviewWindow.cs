namespace Quorvane.Game;

/// <summary>Asks for a review in the store. The template's own button closes it.</summary>
public sealed class RequestReviewWindow : WindowBase
{
    public DynamicEventGameObject GoToGooglePlayButton = null!;

    public override void OnCreated(object?[] param) =>
        GoToGooglePlayButton.Click += _ => Device.OpenAddress(GlobalObjects.GetSingleton().AndroidStoreUrl);

    public override void OnBackClick()
    {
    }
}
