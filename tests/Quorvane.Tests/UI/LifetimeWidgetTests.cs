/*
 * Checks the widgets that switch off, schedule or destroy their node. Each test builds its nodes
 * from markup in a TestHost, lets time run and reads which nodes are still active.
 */
namespace Quorvane.Tests.UI;

public sealed class LifetimeWidgetTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// OnlyBehaviour spares the node and disables its components instead. The last two rows rest on
    /// the host counting as Android, and neither as iOS nor as the editor.
    /// </summary>
    [Theory]
    [InlineData("<Deactive />", false, true)]
    [InlineData("<Deactive OnlyBehaviour='true' />", true, false)]
    [InlineData("<DeactivePlatfrom OnAndroid='true' />", false, true)]
    [InlineData("<DeactivePlatfrom OnIOS='true' OnEditor='true' />", true, true)]
    public void ANodeOrItsComponentsAreSwitchedOffAtCreation(string widget, bool active, bool enabled)
    {
        var node = mHost.Build($"<Node>{widget}<Box /></Node>");

        Assert.Equal((active, enabled), (node.Active, node.Require<Box>().Enabled));
    }

    /// <summary>
    /// At half speed a delay of 1 takes one real second, or two when it counts game time.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ADelayCountsFromTheFirstShowingAndOnlyOnce(bool realTime, double seconds)
    {
        Time.Scale = 0.5f;
        var node = mHost.Build($"<Node active='false'><Deactive Delay='1' RealTime='{realTime}' /></Node>");
        // Longer than either delay, so time spent hidden would show up if it counted.
        mHost.Run(3);

        node.Active = true;
        mHost.Run(seconds - 0.1);
        Assert.True(node.Active);
        mHost.Run(0.2);
        Assert.False(node.Active);

        // Shown a second time, the node has to outlast the delay.
        node.Active = true;
        mHost.Run(3);
        Assert.True(node.Active);
    }

    [Fact]
    public void AScheduleRunsInTheOrderOfItsTimes()
    {
        // The later item stands first on purpose. An item without Active switches its target off,
        // as B shows.
        var node = mHost.Build("""
            <Node>
              <DelayActiveGameObject>
                <Targets>
                  <Item Time="2" Active="true" GameObjects="@A" />
                  <Item Time="1" GameObjects="@B" />
                </Targets>
              </DelayActiveGameObject>
              <SelfDestroy delay="3" />
              <Node name="A" active="false" />
              <Node name="B" />
            </Node>
            """);
        var seen = new List<string>();
        for (var second = 0; second < 4; second++)
        {
            // Samples fall at 0.2, 1.2, 2.2 and 3.2 seconds, clear of the events at 1, 2 and 3.
            mHost.Run(second == 0 ? 0.2 : 1);
            seen.Add(node.IsDestroyed ? "gone" : string.Concat(node.Children.Where(child => child.Active).Select(child => child.Name)));
        }

        Assert.Equal(["B", "", "A", "gone"], seen);
    }

    [Fact]
    public void ANodeWithAKeyIsSeenOnceForGood()
    {
        Assert.True(IsSeen("hint"));
        // The mark lies in the settings, so it has to outlive a restart.
        mHost.Restart();

        Assert.Equal((false, true), (IsSeen("hint"), IsSeen("other")));
        // An empty key is never marked as seen: both nodes stay active.
        Assert.Equal((true, true), (IsSeen(""), IsSeen("")));
        Assert.Equal(1, Settings.GetInt("_VisableOnce_hint"));

        bool IsSeen(string key)
        {
            var node = mHost.Build($"<Node><VisableOnce VisableKey='{key}' /></Node>");
            mHost.Step();
            return node.Active;
        }
    }
}
