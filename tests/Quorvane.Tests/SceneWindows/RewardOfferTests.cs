/*
 * Checks the offers that give a player gold or hints: the two chests, the reward that an ad
 * triples, the hint prompt and the look of an award item. The constructor logs in and notes the
 * gold, so Earned is what a test has gained since. Callbacks made by Call, and OnHint, write to
 * the one list mCalls, whose length and order show how often and in what sequence the windows
 * answered.
 */
namespace Quorvane.Tests.SceneWindows;

public sealed class RewardOfferTests : IDisposable
{
    private const int GoldPrize = 50, SilverPrize = 20;

    private readonly TestGame mGame = TestGame.WithTable("Item", table =>
    {
        table["Package"]["901"] = new AwardPackage(BagManager.FixedItemId_Gold, GoldPrize).JsonData;
        table["Package"]["902"] = new AwardPackage(BagManager.FixedItemId_Gold, SilverPrize).JsonData;
    });

    private readonly List<string> mCalls = [];
    private readonly uint mGoldBefore;

    public RewardOfferTests()
    {
        mGame.LogIn();
        mGoldBefore = mGame.Record.gold;
    }

    private int Earned => (int)(mGame.Record.gold - mGoldBefore);

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The silver chest pays 20 and makes one call. The gold chest brings the sum to 70 and the
    /// calls to three: one more for the chest and another by the time the window has closed. The
    /// second tap of each pair must count for nothing.
    /// </summary>
    [Fact]
    public void EachChestPaysOnceAndTheWindowClosesAfterBoth()
    {
        OpenChests();
        mGame.DoubleTap("SilverChest");
        mGame.Run(2.2);
        Assert.Equal([nameof(GoldSilverWindow)], mGame.OpenWindows);
        Assert.Equal((SilverPrize, 1), (Earned, mCalls.Count));

        mGame.DoubleTap("GoldChest");
        mGame.Run(2.2);
        Assert.Empty(mGame.OpenWindows);
        Assert.Equal((SilverPrize + GoldPrize, 3), (Earned, mCalls.Count));
    }

    /// <summary>
    /// The chest is paid and marked as taken within half a second of the tap, so a restart in the
    /// middle of its pop-up neither loses the 20 gold nor offers it again. One Back then empties
    /// the screen, so the tap on the spent chest opened nothing.
    /// </summary>
    [Fact]
    public void AChestWhosePopUpIsCutShortStaysEmpty()
    {
        OpenChests();
        mGame.Tap("SilverChest");
        mGame.Run(0.5);
        mGame.RestartLoggedIn();

        var window = OpenChests();
        Assert.Equal((true, false), (window.Btn_Gold.Interactable, window.Btn_Sliver.Interactable));
        mGame.Tap("SilverChest");
        mGame.Run(0.5);
        mGame.Back();
        Assert.Empty(mGame.OpenWindows);
        Assert.Equal(SilverPrize, Earned);
    }

    [Fact]
    public void AChestWithoutAPackageStaysShut()
    {
        // No package 999 is set up here, so the tap logs one error and the chest must stay open to
        // a later tap.
        var window = OpenChests(silverPackage: "999");
        mGame.Tap("SilverChest");
        Assert.Single(mGame.TakeErrors());
        Assert.True(window.Btn_Sliver.Interactable);
    }

    /// <summary>
    /// The offer is 5 gold: Once pays 5 and takes no ticket, Thrice pays 15 for one ticket, or for
    /// none if the player is unlimited. Closing pays nothing.
    /// </summary>
    [Theory]
    [InlineData("Once", false, 1, 5, 1)]
    [InlineData("Thrice", true, 1, 15, 1)]
    [InlineData("Thrice", false, 2, 15, 1)]
    [InlineData("Thrice", false, 0, 0, 0)]
    [InlineData("CloseButton", false, 1, 0, 1)]
    public void ARewardIsTakenOnceOrTripledForAnAd(string button, bool unlimited, int tickets, int earned, int ticketsLeft)
    {
        (mGame.Record.infiniteAdTicket, mGame.Record.adTicket) = (unlimited, tickets);
        object[] offer = [(int)BagManager.FixedItemId_Gold, 5, Call("taken"), true, 1219];
        WindowManager.Open(nameof(ThreeRewardSelectWindow), ThreeRewardSelectWindow.Group, offer);
        mGame.Run(0.5);

        mGame.DoubleTap(button);
        mGame.Run(5);

        // Math.Sign turns the gold earned into the expected number of callbacks: one for 5 or 15,
        // none for 0. The case without tickets is the one that leaves a window open.
        Assert.Equal((earned, Math.Sign(earned), ticketsLeft), (Earned, mCalls.Count, mGame.Record.adTicket));
        Assert.Equal(tickets == 0, mGame.OpenWindows.Count > 0);
    }

    /// <summary>
    /// A hint in stock is used first, 2 becoming 1; with none left, an unlimited player still gets
    /// one. If both fail OnHint is not called at all, yet resume must follow pause or the scene
    /// would stay stopped.
    /// </summary>
    [Theory]
    [InlineData(2, false, "pause hint resume", 1)]
    [InlineData(0, true, "pause hint resume", 0)]
    [InlineData(0, false, "pause resume", 0)]
    public void AHintComesFromTheStockOrTheGateAndTheSceneAlwaysResumes(int stock, bool unlimited, string calls, int left)
    {
        (mGame.Record.hintFindout, mGame.Record.infiniteAdTicket, mGame.Record.adTicket) = (stock, unlimited, 0);

        TimeLogicAdWhenEndWindow.Show(new SceneData(), Call("pause"), Call("resume"), OnHint);
        mGame.Step(2);

        Assert.Equal((calls, left), (string.Join(' ', mCalls), mGame.Record.hintFindout));
    }

    /// <summary>
    /// Escape answers with no hint, the Hint button with one, and both resume the scene afterwards.
    /// Remember stores 1 under its settings key.
    /// </summary>
    [Fact]
    public void TheHintPromptResumesTheSceneWhateverTheAnswer()
    {
        OpenPrompt();
        mGame.Back();
        OpenPrompt();
        mGame.Tap("Remember");
        mGame.DoubleTap("Hint");
        mGame.Step(2);

        Assert.Equal("pause none resume pause hint resume", string.Join(' ', mCalls));
        Assert.Equal(1, Settings.GetInt(TimeLogicAdWhenEndWindow.DontDisapearKey));

        void OpenPrompt()
        {
            WindowManager.Open(
                nameof(TimeLogicAdWhenEndWindow), MoonAwardWindow.Group, [Call("pause"), Call("resume"), new Action<bool, bool>(OnHint)]);
            mGame.Run(0.5);
        }
    }

    /// <summary>
    /// The look whose index equals the state is the active one. In state 0 the count is still
    /// written to its text, but its node is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { true, false })]
    [InlineData(1, true, new[] { false, true })]
    public void AnAwardShowsTheLookOfItsStateAndNoCountInTheFirst(int state, bool counted, bool[] looks)
    {
        var item = new Node("Award").Add<AwardItem>();
        (item.Count, item.ItemState) = (new Node("Count").Add<Text>(), [new Node("Shut"), new Node("Open")]);
        item.Initial(count: 3, state, gold: 40);
        Assert.Equal(("3", counted, 40), (item.Count.Value, item.Count.Node.Active, item.Gold));
        Assert.Equal(looks, item.ItemState.Select(look => look.Active));
    }

    private Action Call(string name) => () => mCalls.Add(name);

    private void OnHint(bool adWhenEnd, bool hint) => mCalls.Add(hint ? "hint" : "none");

    private GoldSilverWindow OpenChests(string silverPackage = "902")
    {
        WindowManager.Open(nameof(GoldSilverWindow), GoldSilverWindow.Group, ["gold", "silver", "901", silverPackage, Call("told")]);
        mGame.Run(0.5);
        return mGame.Window<GoldSilverWindow>();
    }
}
