namespace Quorvane.Tests.Scenes;

/// <summary>An ad network that shows whatever it is asked to, and answers only when the test calls the ad gate back.</summary>
internal sealed class TestAdNetwork(bool ready = true) : IAdvertiser
{
    public string AdName => "Test";

    public bool Initial(string userId, IAdvertiserCallback cb, AdvertisementSetting adSetting) => true;

    public bool ShowAD(int type) => true;

    public bool IsReady(int type) => ready;

    public bool SupportPlatform() => true;

    public void Release()
    {
    }
}
