/*
 * Presses, drags and taps a node tree through a test host and checks which events the outer node's
 * hub reports. The constructor subscribes to that hub, so mHeard holds the events in the order
 * they came. xUnit builds a new instance for each case, so the list starts empty.
 */
namespace Quorvane.Tests.UI;

public sealed class EventHubTests : IDisposable
{
    private readonly TestHost mHost = new();
    private readonly List<string> mHeard = [];
    private readonly Node mControl;

    public EventHubTests()
    {
        mControl = mHost.Build("""
            <Node size="600">
              <ClickArea /><DynamicEventGameObject /><DynamicEventCollider />
              <Node name="Part" pos="0 500"><ClickArea /><DynamicEventCollider /></Node>
            </Node>
            """);
        var hub = DynamicEventGameObject.Get(mControl);
        hub.MouseDown += _ => mHeard.Add("down");
        hub.MouseUp += _ => mHeard.Add("up");
        hub.Click += _ => mHeard.Add("click");
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The squares of the steps add up: a total of 100 still clicks, 121 does not. Steps of 6, 6,
    /// -6, -6 and 6 end only 6 pixels from the press but total 180, so no click comes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6f, 6f }, true)]
    [InlineData(new[] { 10f }, true)]
    [InlineData(new[] { 11f }, false)]
    [InlineData(new[] { 6f, 6f, -6f, -6f, 6f }, false)]
    public void ADragCancelsTheClickByItsSquaredStepsUntilTheNextPress(float[] pixelSteps, bool clicks)
    {
        var point = Vector2.Zero;
        mHost.Press(point);
        foreach (var step in pixelSteps)
        {
            point.X += step / Screen.PixelsPerUnit;
            mHost.MoveTo(point);
        }

        mHost.Release();
        Assert.Equal(clicks, mHeard.Contains("click"));

        mHeard.Clear();
        mHost.TapAt(Vector2.Zero);
        Assert.Equal(["down", "up", "click"], mHeard);
    }

    [Fact]
    public void APartRelaysToItsHubOnce()
    {
        mHost.Tap(mControl.Find("Part")!);

        Assert.Equal(["down", "up", "click"], mHeard);
    }
}
