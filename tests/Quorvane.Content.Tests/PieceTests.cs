/*
 * Small XML pieces are expanded into windows, and the resulting nodes, component values and
 * references are compared with what the markup should mean. Two shared pieces, Chip for parameters
 * and Card for slots, are loaded for each test, and some tests put their own in their place
 * through WithPieces. Pieces and window are set first; then Show builds the window, or Mistakes
 * collects the errors instead. Outline turns a node tree into one line of text for comparison.
 */
namespace Quorvane.Content.Tests;

public sealed class PieceTests : IDisposable
{
    /// <summary>
    /// The number after a slash is opacity in percent: 40 gives 66 in hex and 20 gives 33. The edge
    /// follows the face unless it is passed, so a face of #000000 makes it #00000066. The count is
    /// no declared parameter; it comes from the "loud" variant or an argument, and otherwise the
    /// attribute is left out and Part keeps its 0.
    /// </summary>
    private const string Chip = """
        <Constant name="gold" value="#FFC23D" />
        <Constant name="gold-faint" value="$gold/20" />
        <Piece name="Chip">
          <Param name="word" />
          <Param name="face" default="$gold" />
          <Param name="edge" default="{face}/40" />
          <Param name="style" default="plain">
            <Variant name="plain" />
            <Variant name="loud" face="#FF0000" count="3" />
          </Param>
          <Node size="40 20" pos="1 2">
            <Part Word="{word}" Tint="{edge}" Count="{count}" />
            <Node name="Worded" if="word" />
            <Node name="Calm" unless="style=loud|wild" />
            <Node name="Both" if="word style=loud" />
          </Node>
        </Piece>
        """;

    private const string Card = """
        <Piece name="Card">
          <Param name="target" />
          <Param name="fired" />
          <Node>
            <Part Target="@Face" Word="card" Count="1" Fired="@.:Hear(own)"><Prize Title="-1" /></Part>
            <Node name="Face">
              <Part Target="{target}" Fired="{fired}" />
              <Node name="Title"><Text /></Node>
              <Slot />
            </Node>
            <Node name="Corner" if="badge"><Slot name="badge" /></Node>
            <Node name="Foot"><Part Count="5" /><Slot name="foot"><Node name="Fallback" /></Slot></Node>
          </Node>
        </Piece>
        """;

    private readonly TestContent mContent = new TestContent().WithPieces(Chip + Card);

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// An argument beats a variant, as count 7 beats 3, and a variant beats a default. The word
    /// "false" fails the "if" test yet still reaches Part as text. Doubled braces and dollars stand
    /// for single ones, while {0} and $5 pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("", "unset #FFC23D66 0 Calm")]
    [InlineData("word='hi' face='#000000'", "hi #00000066 0 Worded Calm")]
    [InlineData("word='false' edge='$gold-faint'", "false #FFC23D33 0 Calm")]
    [InlineData("style='loud'", "unset #FF000066 3")]
    [InlineData("style='loud' count='7' word='{{word}} {0} $$gold $5'", "{word} {0} $gold $5 #FF000066 7 Worded Both")]
    public void ArgumentsVariantsAndDefaultsFillThePiece(string arguments, string expected)
    {
        var chip = mContent.WithWindow($"<Node><Chip {arguments} /></Node>").Show().Find("Chip")!;

        var part = chip.Require<Part>();
        // The three Part values come first, then the children that survived their conditions, in
        // written order.
        Assert.Equal(expected, string.Join(' ', [part.Word, part.Tint, part.Count, .. chip.Children.Select(child => child.Name)]));
    }

    [Fact]
    public void AUseOverridesTheRootAndFillsTheSlots()
    {
        // Chip has no slot, so Glint is appended to its root. In Card, plain nodes go to the
        // unnamed slot inside Face, but components join the root.
        var window = mContent.WithWindow("""
            <Node>
              <Chip name="Gem" pos="5 6"><Node name="Glint" /></Chip>
              <Card name="Full">
                <Part Count="2" Fired="@.:Hear(user)"><Prize Shelf="@Gem" /></Part>
                <CanvasGroup />
                <Node name="Body" />
                <Chip slot="badge" />
                <Part slot="foot" Word="foot" />
              </Card>
              <Card />
            </Node>
            """).Show();

        var (gem, full) = (window.Find("Gem")!, window.Find("Full")!);
        // The use replaces the position alone; the size still comes from the piece.
        Assert.Equal((new Vector2(5, 6), new Vector2(40, 20)), (gem.Position, gem.Size));
        Assert.Equal("Gem(Calm Glint)", Outline(gem));
        Assert.Equal("Full(Face(Title Body) Corner(Chip(Calm)) Foot)", Outline(full));
        Assert.Equal("Card(Face(Title) Foot(Fallback))", Outline(window.Find("Card")!));
        Assert.NotNull(full.Get<CanvasGroup>());

        // Single proves that the user's Part was merged into the piece's Part and not added beside
        // it.
        var (part, foot) = (Assert.Single(full.GetAll<Part>()), Assert.Single(full.Find("Foot")!.GetAll<Part>()));
        part.Fire();
        // Merging goes field by field, even inside Prize: Title -1 comes from the piece and Shelf
        // from the use.
        Assert.Equal(("card", 2, -1, gem), (part.Word, part.Count, part.Prize.Title, part.Prize.Shelf));
        // Event handlers add up where plain values are replaced, with the piece's handler called
        // first.
        Assert.Equal(["own", "user"], part.Heard);
        Assert.Equal(("foot", 5), (foot.Word, foot.Count));
    }

    [Fact]
    public void PiecesBuildOnPiecesMixInAndHideComponents()
    {
        // Counted has no root node, so its Part and Tally are mixed into whatever uses it. The
        // piece Button hides the component of that name, which Host.Button still reaches. Sheet
        // forwards its slot "extra" to Card's "foot".
        var window = mContent.With("windows/main/parts/local.xml", """
            <Pieces>
              <Piece name="Counted"><Param name="by" default="4" /><Part Count="{by}" /><Node name="Tally" /></Piece>
              <Piece name="Button"><Node><Host.Button /></Node></Piece>
              <Piece name="Sheet">
                <Param name="by" />
                <Card size="7"><Counted by="{by}" /><Slot /><Slot name="extra" slot="foot" /></Card>
              </Piece>
            </Pieces>
            """).WithWindow("<Sheet><Button><Button name='Inner' /></Button><Node name='Note' slot='extra' /></Sheet>").Show();

        Assert.Equal("Main(Clone)(Face(Title Tally Button(Inner)) Foot(Note))", Outline(window));
        // Sheet passes on a "by" that nobody set, so Counted falls back to its default of 4, which
        // then overrides Card's count of 1.
        Assert.Equal((4, new Vector2(7)), (window.Require<Part>().Count, window.Size));
        Assert.Equal(2, window.GetAllInChildren<Button>().Count);
    }

    /// <summary>
    /// A Part written by hand joins the one from a mix-in, also through a piece's root or inside
    /// another piece. Two mix-ins, or two Parts both written by hand, stay apart.
    /// </summary>
    [Theory]
    [InlineData("<Node><Counted /><Part Word='mine' /></Node>", "mine 4")]
    [InlineData("<Node><Counted><Part Word='mine' /></Counted></Node>", "mine 4")]
    [InlineData("<Plain><Counted /><Part Word='mine' /></Plain>", "mine 4")]
    [InlineData("<Node><Worded /></Node>", "theirs 4")]
    [InlineData("<Node><Counted /><Counted /></Node>", "unset 4, unset 4")]
    [InlineData("<Node><Part Count='1' /><Part Count='2' /></Node>", "unset 1, unset 2")]
    public void AComponentWrittenAfterAMixInIsMergedIntoItsOwn(string xml, string expected)
    {
        var window = mContent.WithPieces("""
            <Piece name="Plain"><Node /></Piece>
            <Piece name="Counted"><Part Count="4" /></Piece>
            <Piece name="Worded"><Counted /><Part Word="theirs" /></Piece>
            """).WithWindow(xml).Show();

        Assert.Equal(expected, string.Join(", ", window.GetAll<Part>().Select(part => $"{part.Word} {part.Count}")));
    }

    [Fact]
    public void AReferenceMeansWhatItsAuthorSaw()
    {
        // Both cards contain a Face, and the window adds another inside A. The names in this text
        // are to be read as the window's author sees them, not as the finished tree has them.
        var window = mContent.WithWindow("""
            <Node>
              <Part Targets="@Face @A/Body @Corner @B/Foot @#last" Label="@B">
                <Prizes><Item><Shelf>@Face</Shelf></Item></Prizes>
              </Part>
              <Card name="A" target="@Face" fired="@.:Hear(passed)">
                <Node name="Body"><Part Target="@.." /></Node>
                <Node name="Face" />
                <Node slot="badge" />
              </Card>
              <Card name="B" target="@.."><Node id="last" name="Last one"><Text /><Part Target="@Last one" /></Node></Card>
            </Node>
            """).Show();

        string[] Targets(params string[] paths) => [.. paths.Select(path => PathOf(window.Find(path)!.Require<Part>().Target))];
        // Cuts off the window's own path, so the window itself becomes an empty string. A null
        // target throws and fails the test.
        string PathOf(Node? node) => node!.ToString()[window.ToString().Length..];

        var part = window.Require<Part>();
        Assert.Equal(["/A/Face/Face", "/A/Face/Body", "/A/Corner", "/B/Foot", "/B/Face/Last one"], part.Targets.Select(PathOf));
        // B holds two Texts, but the label takes the one in Card's own Title over the one passed
        // into the slot.
        Assert.Equal(("/B/Face/Title", "/A/Face/Face"), (PathOf(part.Label!.Node), PathOf(part.Prizes[0].Shelf)));
        Assert.Equal(["/A/Face", "/B/Face"], Targets("A", "B"));
        // "@.." counts from where it was written. Passed to B it is the window, not B, and on Body
        // it is A, not the Face that Body ends up in.
        Assert.Equal(["/A/Face/Face", "", "/A"], Targets("A/Face", "B/Face", "A/Face/Body"));

        // The Part on Face fires, but the handler was written on the use of A, so "." is A and its
        // Part hears it.
        window.Find("A/Face")!.Require<Part>().Fire();
        Assert.Equal(["passed"], window.Find("A")!.Require<Part>().Heard);
    }

    [Fact]
    public void EveryUseOfAPieceHasIdsOfItsOwn()
    {
        var window = mContent
            .WithPieces("<Piece name='Pair'><Node><Node><Part Target='@#mate' /></Node><Node id='mate' /></Node></Piece>")
            .WithWindow("<Node id='mate'><Pair /><Pair /></Node>")
            .Show();

        // The window has the id "mate" as well, so a lookup across the whole window would bind to
        // the wrong node.
        Assert.All(window.Children, pair => Assert.Same(pair.Children[1], pair.Children[0].Require<Part>().Target));
    }

    // The piece's body begins on line 2 of its file, and the use stands on line 3 of the window.
    [Theory]
    [InlineData("<Node />", "<Thing colour='red' />", "Main.xml(3)", "no parameter \"colour\"; it has value")]
    [InlineData("<Node />", "<Thang />", "Main.xml(3)", "neither a component nor a piece")]
    [InlineData("<Part />", "<Thing pos='1 2' />", "Main.xml(3)", "no parameter \"pos\"")]
    [InlineData("<Node />", "<Thing pos='far' />", "Main.xml(3)", "not one or two numbers")]
    [InlineData("<Node />", "<Thing><Node slot='top' /></Thing>", "Main.xml(3)", "no slot \"top\"")]
    [InlineData("<Node />", "<Thing>Hello</Thing>", "Main.xml(3)", "not text")]
    [InlineData("<Param name='must' required='true' />", "<Thing />", "Main.xml(3)", "needs the parameter \"must\"")]
    [InlineData("<Param name='side' choices='a b' />", "<Thing side='c' />", "Main.xml(3)", "not one of a, b")]
    [InlineData("<Part Count='{value}' />", "<Thing value='many' />", "Main.xml(3)", "Part.Count")]
    [InlineData("<Node pos='0 {value}' />", "<Thing\nvalue='up' />", "Main.xml(4)", "\"0 up\"")]
    [InlineData("<Part Target='@{value}' />", "<Thing value='Nobody' />", "Main.xml(3)", "no node \"@Nobody\"")]
    [InlineData("<Follower Leader='{value}' />", "<Thing />", "Main.xml(3)", "required")]
    [InlineData("<Follower Leader='{value}' />", "<Thing value='@Nobody' />", "Main.xml(3)", "no node")]
    [InlineData("<Node><Node><Text /></Node><Node><Text /></Node></Node>", "<Thing /><Part Label='@Thing' />", "Main.xml(3)", "could mean")]
    [InlineData("<Node />", "<Thing /><Thing /><Part Target='@Thing' />", "Main.xml(3)", "2 nodes are named")]
    [InlineData("<Part Cont='{value}' />", "<Thing value='1' />", "pieces.xml(2)", "no such field")]
    [InlineData("<Part Count='many' />", "<Thing /><Thing />", "pieces.xml(2)", "Part.Count")]
    [InlineData("<Part Word='{valve}' />", "<Thing />", "pieces.xml(2)", "no parameter \"valve\"")]
    [InlineData("<Part if='valve' />", "<Thing />", "pieces.xml(2)", "no parameter \"valve\"")]
    [InlineData("<Part Word='$ink' />", "<Thing />", "pieces.xml(2)", "no constant $ink")]
    [InlineData("<Part Target='@Mine' />", "<Thing /><Node name='Mine' />", "pieces.xml(2)", "no node \"@Mine\"")]
    [InlineData("<Node><Thing /></Node>", "<Thing />", "pieces.xml(2)", "uses itself")]
    [InlineData("</Piece><Constant name='a' value='$a' /><Piece name='Other'>", "", "pieces.xml(2)", "defined by itself")]
    [InlineData("</Piece><Piece name='Thing'>", "", "pieces.xml(2)", "defined already, at skin/pieces.xml(1)")]
    public void AMistakeIsReportedOnceWhereItWasMade(string body, string use, string place, string reason)
    {
        // A wrong value is blamed on whoever wrote it: Count='{value}' with "many" points to the
        // window, Count='many' to the piece, and once even if the piece is used twice. Bodies that
        // begin with </Piece> close Thing early and leave the last tag to close what they open.
        mContent.WithPieces($"<Piece name='Thing'><Param name='value' />\n{body}</Piece>").WithWindow($"<Node>\n\n{use}</Node>");

        var mistake = Assert.Single(mContent.Mistakes());

        Assert.Contains($"/{place}: error: ", mistake);
        Assert.Contains(reason, mistake);
    }

    /// <summary>
    /// A leaf is its bare name, and a parent lists its children in brackets, as in "Gem(Calm
    /// Glint)".
    /// </summary>
    private static string Outline(Node node) =>
        node.Children.Count == 0 ? node.Name : $"{node.Name}({string.Join(' ', node.Children.Select(Outline))})";
}
