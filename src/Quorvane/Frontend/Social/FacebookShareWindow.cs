namespace Quorvane.Frontend;

/// <summary>Leads to the game's pages elsewhere: its page, its picture feed and its video channel. Each opens in the browser.</summary>
public sealed class FacebookShareWindow : WindowBase
{
    public const string FacebookPage = "https://www.facebook.com/quorvane.game";

    /// <summary>The tracking value tells our feed's visitors from this window apart.</summary>
    public const string InstagramPage = "https://www.instagram.com/quorvane.game/?igshid=quorvane-share";

    public const string YoutubeChannel = "https://www.youtube.com/channel/UCquorvaneMoonlitCases";

    public void OnFacebookClick() => Device.OpenAddress(FacebookPage);

    public void OnInstagramClick() => Device.OpenAddress(InstagramPage);

    public void OnYoutubeClick() => Device.OpenAddress(YoutubeChannel);

    public void OnClose() => Node.Destroy();
}
