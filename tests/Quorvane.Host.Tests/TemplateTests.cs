/*
 * Checks how XML templates are turned into nodes and components, and how the built nodes are
 * cloned. The tests build the Card template, or a small one with a mistake in it, through the
 * shared TestHost and read the outcome from Sample, a component whose fields cover numbers,
 * references, records, lists and an event. Sample notes its Target inside OnCreate, which shows
 * whether the fields were already filled by then. xUnit makes a new instance for each test case,
 * so no nodes carry over between cases.
 */
namespace Quorvane.Host.Tests;

public sealed class TemplateTests : IDisposable
{
    private const string Card = """
        <Node name="Card">
          <Sample Count="3" Tint="#FF000080" Target="@Badge" Group="@Badge" Friends="@Badge - @/" Secret="7" Tapped="@Badge:Add(2) @.:Reset">
            <Look Scale="2 3" Owner="@Badge" />
            <Looks><Item Scale="4" /><Item /></Looks>
            <Words><Item>two words</Item></Words>
          </Sample>
          <Node name="Badge" active="false" anchor="fill-top" inset="10 0 30 0" pos="0 -5" size="0 40">
            <CanvasGroup Alpha="0.5" />
            <Sample Target="@.." />
          </Node>
        </Node>
        """;

    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void FieldsAndReferencesAreSetBeforeTheCreationHook()
    {
        var card = mHost.Build(Card);
        var (sample, badge) = (card.Require<Sample>(), card.Find("Badge")!);

        Assert.Equal("Card(Clone)", card.Name);
        Assert.Same(badge, sample.TargetAtCreation);
        Assert.Same(card, badge.Require<Sample>().TargetAtCreation);
        Assert.Equal((3, 7, "#FF000080", 0.5f), (sample.Count, sample.Secret, sample.Tint.ToString(), sample.Group!.Alpha));
        // The dash in the list gives null, and "@/" leads to the root, which is the card itself.
        Assert.Equal([badge, null, card], sample.Friends);
        Assert.Equal((new Vector2(2, 3), badge), (sample.Look.Scale, sample.Look.Owner));
        Assert.Equal([new Vector2(4), Vector2.One], sample.Looks.Select(look => look.Scale));
        Assert.Equal(["two words"], sample.Words);
        // The numbers fit a card of 100 by 100 about its centre: the left edge is -50 + 10 = -40,
        // the width 100 - 10 - 30 = 60, the top 50 - 5 = 45, and so the bottom 45 - 40 = 5.
        Assert.Equal(new Rect(-40, 5, 60, 40), badge.BoundsIn(card));
    }

    [Fact]
    public void ACopyPointsIntoItselfAndKeepsOnlyTheHandlersThatTheTemplateWired()
    {
        var original = mHost.Build(Card).Require<Sample>();
        var outside = new Node("Outside");
        var heard = 0;
        // The handler and the outside node are added after the build, so the clone has to tell
        // them apart from what the template wired.
        original.Tapped += () => heard++;
        original.Friends[1] = outside;

        var copy = original.Node.Clone().Require<Sample>();
        var badge = copy.Node.Find("Badge")!;
        copy.Tap();

        // References within the cloned tree move to the copy's own nodes, while one that leads out
        // of it stays as it was.
        Assert.Equal([badge, outside, copy.Node], copy.Friends);
        Assert.Equal((badge, 7), (copy.Look.Owner, copy.Secret));
        Assert.NotSame(original.Looks[0], copy.Looks[0]);
        // Tap adds 2 to the copied badge's 0 and resets the copy's 3 to 0; the original's counts
        // and the added handler must not notice.
        Assert.Equal((2, 0), (badge.Require<Sample>().Count, copy.Count));
        Assert.Equal((0, 3, 0), (original.Target.Require<Sample>().Count, original.Count, heard));
    }

    [Theory]
    [InlineData("<System.IO.FileInfo />", "not a component")]
    [InlineData("<Graphic />", "not a component")]
    [InlineData("<Sample Node='@.' />", "no such field")]
    [InlineData("<Sample Count='many' />", "Sample.Count")]
    [InlineData("<Sample Count='99999999999' />", "range")]
    [InlineData("<Sample Target='@Nobody' />", "no node \"@Nobody\"")]
    [InlineData("<Sample Target='@Twin' /><Node name='Twin' /><Node name='Twin' />", "2 nodes")]
    [InlineData("<Sample Group='@.' />", "has no CanvasGroup")]
    [InlineData("<Sample Tapped='@.:GetType' />", "public method")]
    [InlineData("<Sample Tapped='@.:OnCreate' />", "public method")]
    [InlineData("<Sample Notes='readme' />", "no DataAsset named")]
    [InlineData("<Sample><Target Name='x' /></Sample>", "has no fields")]
    [InlineData("<Node anchor='middle' />", "anchor")]
    [InlineData("<Unclosed>", "Line")]
    public void AMistakeIsRefusedWithItsReason(string body, string reason)
    {
        var failure = Assert.Throws<TemplateException>(() => mHost.Build($"<Node name='Bad'>\n{body}</Node>"));

        Assert.Contains(reason, failure.Message, StringComparison.Ordinal);
        // A failed build must leave nothing half made on the canvas.
        Assert.Empty(mHost.Canvas.Children);
    }

    [Fact]
    public void TheCheckAsksForFieldsThatAreNotNullable()
    {
        var problems = Template.Check(System.Xml.Linq.XElement.Parse("<Node><Sample /></Node>"), mHost.Engine.Components, null);

        // Single also demands that nothing but Target is reported: Group and Notes are nullable,
        // and the other reference fields start with a value.
        Assert.StartsWith("Sample.Target: This is required", Assert.Single(problems).Reason, StringComparison.Ordinal);
    }

    [TemplateRecord]
    public sealed class Look
    {
        public Vector2 Scale = Vector2.One;
        public Node? Owner;
    }

    public sealed class Sample : Component
    {
        public int Count;
        public Color Tint;
        public Node Target = null!;
        public CanvasGroup? Group;
        public DataAsset? Notes;
        public Node?[] Friends = [];
        public Look Look = new();
        public List<Look> Looks = [];
        public string[] Words = [];

        /// <summary>
        /// The attribute opens a private field to templates, which set it as Secret; starting at -1
        /// shows that the 7 came from the template.
        /// </summary>
        [TemplateField]
        private int mSecret = -1;

        public event Action? Tapped;

        public int Secret => mSecret;

        public Node? TargetAtCreation { get; private set; }

        public void Tap() => Tapped?.Invoke();

        public void Add(int amount) => Count += amount;

        public void Reset() => Count = 0;

        protected override void OnCreate() => TargetAtCreation = Target;
    }
}
