namespace Quorvane.Frontend;

/// <summary>Leads to the page of a video event. The window stays open behind the browser.</summary>
public sealed class YoutubeEventWindow : WindowBase
{
    /// <summary>The event's page. Only a web address is opened: anything else could start a program.</summary>
    public string Url = "";

    public void OnGoYoutubeEvent() => Device.OpenAddress(Url);
}
