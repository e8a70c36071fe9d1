/*
 * Drives a GridChildOnCenter carousel with drags, wheel turns, presses and direct calls on a test
 * host, and checks which card ends in the centre. Build makes the carousel and notes each OnCenter
 * report in mSettledOn. A test then moves it, and three of the four finish in AssertSettlesOn,
 * which waits for rest. The remaining one calls Update itself and runs no frame after the build.
 */
namespace Quorvane.Tests.UI;

/// <summary>Eight cards, 500 apart, with the third in the centre at first.</summary>
public sealed class CarouselTests : IDisposable
{
    private readonly TestHost mHost = new();
    /// <summary>
    /// Sibling indices from OnCenter, in order of arrival. xUnit makes a new instance for each
    /// case, so the list starts empty.
    /// </summary>
    private readonly List<int> mSettledOn = [];

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// From card 2, a slow drag of -200 is under half the 500 pitch and falls back, while -400 is
    /// nearer to card 3. A flick of -150 in 3 frames moves on by its speed, but a rest of 0.3
    /// before the release loses that speed. The 3000 case stops at the first card.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, -200, 20, 0, 2)]
    [InlineData(Axis.Horizontal, -400, 20, 0, 3)]
    [InlineData(Axis.Horizontal, -150, 3, 0, 3)]
    [InlineData(Axis.Horizontal, 150, 3, 0, 1)]
    [InlineData(Axis.Horizontal, -150, 3, 0.3, 2)]
    [InlineData(Axis.Horizontal, 3000, 10, 0, 0)]
    [InlineData(Axis.Vertical, 150, 3, 0, 3)]
    public void ADragSettlesOnTheNearestCardAndAFlickOnTheNext(Axis axis, float distance, int frames, double rest, int card)
    {
        var carousel = Build(axis);

        mHost.Drag(Vector2.Zero, Vector2.Zero.WithElement((int)axis, distance), frames, rest);

        AssertSettlesOn(carousel, card);
    }

    /// <summary>A turn goes one card on by the sign of its vertical delta, 0 counting as up: a column onwards, a row back.</summary>
    [Theory]
    [InlineData(Axis.Horizontal, -1, 0, 3, 5)]
    [InlineData(Axis.Vertical, -1, 0, 1, 1)]
    [InlineData(Axis.Vertical, 1, 0, 3, 5)]
    [InlineData(Axis.Vertical, 0, 0.25f, 2, 4)]
    [InlineData(Axis.Horizontal, 1, 0, 5, 0)]
    [InlineData(Axis.Horizontal, -0.25f, 0, 1, 3)]
    [InlineData(Axis.Horizontal, 0, 0.25f, 1, 1)]
    public void EveryTurnOfTheWheelGlidesOnByACard(Axis axis, float notches, float sideways, int times, int card)
    {
        var carousel = Build(axis);
        var before = carousel.Grid.Node.Position;

        mHost.Wheel(Vector2.Zero, notches, sideways);
        // A turn has to start a glide, not a jump: at once the grid may have moved at most a tenth
        // of the pitch.
        Assert.InRange(Vector2.Distance(before, carousel.Grid.Node.Position), 0, 50);
        for (var i = 1; i < times; i++)
        {
            mHost.Wheel(Vector2.Zero, notches, sideways);
        }

        AssertSettlesOn(carousel, card);
    }

    [Fact]
    public void ATapThatStopsAGlideDoesNotLeaveItBetweenTwoCards()
    {
        var carousel = Build(Axis.Horizontal);
        // Index 99 lies beyond the eight cards, so the glide is still under way when it passes
        // card 4.
        carousel.SetChildToCenter(99, 1);
        mHost.RunUntil(() => carousel.CurrentChild == 4);

        mHost.Press(Vector2.Zero);
        var held = carousel.Grid.Node.Position;
        mHost.Run(1);
        Assert.Equal(held, carousel.Grid.Node.Position);
        mHost.Release();

        AssertSettlesOn(carousel, 4);
    }

    [Fact]
    public void AGlideOfNoTimeReportsItsOwnCardAndDressesAllOfThem()
    {
        var carousel = Build(Axis.Horizontal);
        var (entered, late) = (new List<Node>(), new Node("Late", carousel.Grid.Node));
        carousel.EnterCenter += entered.Add;

        carousel.SetChildToCenter(8, 0);
        carousel.Update();

        Assert.Equal([late], entered);
        Assert.Equal([8], mSettledOn);
        // Cards 6, 7 and 8 lie 1000, 500 and 0 from the centre. Each scale is 1 plus the card's
        // alpha, so the neighbour at 0.07 has 1.07.
        Assert.Equal(
            [(1, 0), (1.07, 0.07), (2, 1)],
            carousel.Grid.Node.Children.Skip(6)
                .Select(card => (Math.Round(card.Scale.X, 2), Math.Round(card.Require<CanvasGroup>().Alpha, 2))));
    }

    private void AssertSettlesOn(GridChildOnCenter carousel, int card)
    {
        mHost.Run(3);
        // Exactly one report is allowed, so cards passed on the way must not be reported.
        Assert.Equal([card], mSettledOn);
        Assert.Equal(0, carousel.Grid.Node.Children[card].WorldPosition.Length(), 0.01);
    }

    private GridChildOnCenter Build(Axis axis)
    {
        var sideways = axis == Axis.Horizontal;
        var carousel = mHost.Build($"""
            <Node anchor="fill">
              <ClickArea /><ScrollViewBase Content="@Grid" Horizontal="{sideways}" Vertical="{!sideways}" />
              <Node name="Grid">
                <GridLayout Constraint="{(sideways ? "Rows" : "Columns")}" Count="1" CellSize="400" Spacing="100" />
                <SizeFitter Width="Preferred" Height="Preferred" />
                <GridChildOnCenter ScrollView="@/" Grid="@." EnableScale="true" EnableAlpha="true" />
                {string.Concat(Enumerable.Repeat("<Node><ClickArea /><DynamicEventGameObject /></Node>", 8))}
              </Node>
            </Node>
            """).GetInChildren<GridChildOnCenter>()!;
        carousel.OnCenter += card => mSettledOn.Add(card.SiblingIndex);
        // This first centring must raise no OnCenter, since the handler is already attached and an
        // extra 2 would break the single-entry checks.
        carousel.SetChildToCenter(2);
        mHost.Step();
        return carousel;
    }
}
