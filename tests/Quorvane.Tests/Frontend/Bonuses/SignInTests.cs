/*
 * Checks the daily sign-in: what the week's seven slots show, when a day may be signed, what it
 * pays and how a new week begins. The record's lastSignDay and signData carry the state, and tests
 * either write them directly or reach them by signing. Days pass by moving the game's clock,
 * always before the window is opened, since opening it works out what is on offer. A listener
 * registered in the constructor notes sign-ins and ads in the order in which they happen.
 */
using System.Globalization;

namespace Quorvane.Tests.Frontend.Bonuses;

public sealed class SignInTests : IDisposable
{
    private readonly TestGame mGame = TestGame.LoggedInOnline();
    private readonly Listener mHeard = new();

    public SignInTests()
    {
        mGame.Record.infiniteAdTicket = false;
        mGame.Record.adTicket = 0;
        GameFollow.GetSingleton().RegisterFollow(mHeard);
    }

    private PlayerData Record => mGame.Record;

    /// <summary>
    /// The day's part of lastSignDay; the factor of 100 leaves two digits for the number of days
    /// signed. On 5 March 2024 it is (5 × 2024 + 3) × 100 = 1012300, and the third signing stores
    /// 1012303.
    /// </summary>
    private static int Stamp(DateTime day) => ((day.Day * day.Year) + day.Month) * 100;

    public void Dispose() => mGame.Dispose();

    // Signed days, as the slots show them, and the slot that signs next.
    private static (string Signed, string Selected) Marks(PerDaySignWindow window) =>
        (string.Concat(window.AwardList.Select(slot => slot.Find("Signed")!.Active ? "x" : "-")),
         string.Concat(window.AwardList.Select(slot => slot.Find("Selected")!.Active ? "o" : "-")));

    /// <summary>
    /// In the second case the last signing is two days old, and the week still goes on at slot 3: a
    /// missed day costs nothing. A full week stays on show for the rest of its day and is cleared
    /// on the next.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, "-------", "o------")]
    [InlineData(0, 2, 1, true, "xx-----", "--o----")]
    [InlineData(1, 3, 0, false, "xxx----", "---o---")]
    [InlineData(1, 7, 0, false, "xxxxxxx", "-------")]
    [InlineData(1, 7, 1, true, "-------", "o------")]
    public void TheWindowMarksTheWeekAndOffersTheNextDayOnceADay(
        int signedToday, int count, int daysLater, bool canSign, string signed, string selected)
    {
        if (count > 0)
        {
            var last = mGame.Clock.UtcNow.UtcDateTime;
            Record.lastSignDay = (signedToday == 1 ? Stamp(last) : Stamp(last.AddDays(-1))) + count;
            // Sets bits 1 to count and leaves bit 0 clear; for 3 days that is 16 - 2 = 14, binary
            // 1110.
            Record.signData = (uint)((1 << (count + 1)) - 2);
        }

        // Opening the window may itself write to the record: a full week from an earlier day is
        // reset to zero there, and anything else must stay as it was.
        var kept = (Record.lastSignDay, Record.signData);
        mGame.Clock.UtcNow += TimeSpan.FromDays(daysLater);
        var window = Open();

        Assert.Equal((canSign, !canSign), (window.ButtonParent.Active, window.TomorrowText.Active));
        Assert.Equal((signed, selected), Marks(window));
        Assert.Equal(count == 7 && daysLater > 0 ? (0, 0u) : kept, (Record.lastSignDay, Record.signData));
    }

    [Fact]
    public void EachSlotShowsItsPackageAndAFoundGhostIsLeftOut()
    {
        mGame.EditTable("Item", table =>
        {
            table["Package"]["5101"] = JsonData.Parse("""[{ "Itemid": 10000001, "Count": 70 }]""");
            table["Package"]["5103"] = JsonData.Parse("""[{ "Itemid": 7, "Count": 1 }, { "Itemid": 10000005, "Count": 2 }]""");
            table["Package"]["5105"] = JsonData.Parse("""[{ "Itemid": 9, "Count": 1 }, { "Itemid": 10000002, "Count": 4 }]""");
        });
        mGame.RestartLoggedIn();
        // Set after the restart, which loads the record anew, and before the window fills its
        // slots.
        Record.ghostData["9"] = GhostManager.FoundMarkNum;
        var window = Open();

        Assert.Equal("x70", Count(window, day: 1, entry: 0));
        Assert.Equal((true, "x2"), (Part(window, 3, "Item0").Active, Count(window, 3, 1)));
        // The found ghost is hidden but keeps its place, so the second entry is still found under
        // index 1.
        Assert.Equal((false, "x4"), (Part(window, 5, "Item0").Active, Count(window, 5, 1)));
        Assert.Equal("items/gold", Part(window, 1, "Item0").Require<Image>().Sprite!.Name);

        static string Count(PerDaySignWindow window, int day, int entry) => Part(window, day, $"Count{entry}").Require<Text>().Value;
    }

    /// <summary>
    /// Doubling takes either unlimited tickets, with no ad, or one ticket and an ad, which is heard
    /// before the sign-in. With neither, nothing is paid or signed.
    /// </summary>
    [Theory]
    [InlineData("Sign", false, 0, 100, "sign 1x1")]
    [InlineData("Double", true, 0, 200, "sign 1x2")]
    [InlineData("Double", false, 1, 200, "ad PeyDaySign, sign 1x2")]
    [InlineData("Double", false, 0, 0, "")]
    public void SigningPaysTheDayOnceOrDoubledForAnAd(string button, bool unlimited, int tickets, int gold, string heard)
    {
        (Record.infiniteAdTicket, Record.adTicket) = (unlimited, tickets);
        var goldBefore = Record.gold;
        var ran = 0;
        Open(() => ran++);

        mGame.DoubleTap(button);
        mGame.Step(2);
        // The refusal has to be looked for right away, because it is gone again by the end of the
        // 6 seconds below.
        if (gold == 0)
        {
            Assert.Equal(AdOffer.RefusedTextId, mGame.Window<MsgBox>().MsgText.TextId);
        }

        mGame.Run(6);

        Assert.Equal((gold, heard), ((int)(Record.gold - goldBefore), string.Join(", ", mHeard.Lines)));
        // One run of the callback, the day's stamp with a count of 1, and bit 1 of signData, which
        // is 2.
        Assert.Equal(gold > 0 ? (1, Stamp(mGame.Clock.UtcNow.UtcDateTime) + 1, 2u) : (0, 0, 0u), (ran, Record.lastSignDay, Record.signData));
        Assert.Equal(gold == 0 ? [nameof(PerDaySignWindow)] : [], mGame.OpenWindows);
    }

    [Fact]
    public void DatesWithTheSameStampCountAsTheSameDay()
    {
        // This date gives (1 × 2024 + 12) × 100 = 203600, and 1 November 2025 gives (1 × 2025 +
        // 11) × 100, the same number. The window therefore takes the later date for a day already
        // signed.
        mGame.Clock.UtcNow = new DateTimeOffset(2024, 12, 1, 9, 0, 0, TimeSpan.Zero);
        Open();
        mGame.Tap("Sign");
        mGame.Run(3);

        mGame.Clock.UtcNow = new DateTimeOffset(2025, 11, 1, 9, 0, 0, TimeSpan.Zero);
        var window = Open();
        Assert.False(window.ButtonParent.Active);
        Assert.Equal(1, Record.GetSignNum());
    }

    [Fact]
    public void EscapeClosesWithoutSigningButWaitsForAnAdUnderWay()
    {
        Record.adTicket = 1;
        Open();
        mGame.Tap("Double");
        // The ad is running at this point, so Escape must not close the window and lose the claim.
        mGame.Back();
        mGame.Run(0.1);
        Assert.Contains(nameof(PerDaySignWindow), mGame.OpenWindows);
        mGame.Run(6);
        Assert.Equal(2, Record.GetSignNum() + 1);

        mGame.Clock.UtcNow += TimeSpan.FromDays(1);
        Open();
        mGame.Back();
        // Closing takes a moment: the window is still there after 0.1 seconds and gone half a
        // second later. The second Escape falls into that time and must change nothing.
        mGame.Back();
        mGame.Run(0.1);
        Assert.Contains(nameof(PerDaySignWindow), mGame.OpenWindows);
        mGame.Run(0.5);
        Assert.DoesNotContain(nameof(PerDaySignWindow), mGame.OpenWindows);
        Assert.Equal(1, Record.GetSignNum());
    }

    [Fact]
    public void EightDaysOfSigningPayTheWeekInOrderAndBeginItAgain()
    {
        var bag = BagManager.GetSingleton();
        for (var day = 1; day <= 8; day++)
        {
            // Day 8 gives (7 % 7) + 1 = 1, the first row again.
            var row = ((day - 1) % 7) + 1;
            var entries = EntriesOf(row);
            var before = entries.Select(entry => bag.GetItemCount(entry.ItemId)).ToList();

            // On the seventh day the window is closed in mid-claim: the pop-ups go on, and pay everything.
            Open();
            mGame.DoubleTap("Sign");
            mGame.Step(2);
            if (day == 7)
            {
                mGame.Back();
                mGame.Back();
            }

            // Allows 3 seconds for each entry, as the pop-ups follow one another.
            mGame.Run(3 * entries.Count);
            // Each count is compared on its own, so a package must not list the same item twice.
            Assert.Equal(entries.Select((entry, i) => before[i] + entry.Count), entries.Select(entry => bag.GetItemCount(entry.ItemId)));
            Assert.Equal(row, Record.GetSignNum());
            // Opens the window once more on the same day, to see that it now points to tomorrow.
            Assert.True(Open().TomorrowText.Active);
            mGame.Back();
            mGame.Run(1);
            mGame.Clock.UtcNow += TimeSpan.FromDays(1);
        }

        Assert.Equal(Enumerable.Range(1, 8).Select(day => $"sign {((day - 1) % 7) + 1}x1"), mHeard.Lines);
    }

    private static List<(uint ItemId, int Count)> EntriesOf(int day)
    {
        var package = (string)TableManager.GetSingleton().GetSheet("Table", PerDaySignWindow.SheetName)
            [day.ToString(CultureInfo.InvariantCulture)]["PackageId"]!;
        return [.. new AwardPackage { JsonData = AwardManager.GetSingleton().GetAwardListByPackageId(package)! }.Entries];
    }

    /// <summary>
    /// Days count from 1 and the slots from 0. First throws if the slot has no node of that name.
    /// </summary>
    private static Node Part(PerDaySignWindow window, int day, string name) =>
        window.AwardList[day - 1].Subtree().First(node => node.Name == name);

    private PerDaySignWindow Open(Action? signed = null)
    {
        // The global group holds the same window, for openers that pass nothing.
        var opened = signed is null
            ? WindowManager.Open(nameof(PerDaySignWindow), WindowManager.GlobalGroup)
            : WindowManager.Open(nameof(PerDaySignWindow), PerDaySignWindow.Group, [signed]);
        Assert.NotNull(opened);
        mGame.Run(0.5);
        return opened.Require<PerDaySignWindow>();
    }

    private sealed class Listener : FollowBase
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// The first number is the day within the week and the second the multiplier, whatever the
        /// parameters are called: a doubled first day reads "sign 1x2".
        /// </summary>
        public override void OnSignIn(int type, int ad) => Lines.Add($"sign {type}x{ad}");

        public override void OnWatchAd(FollowWatchAdType type, SceneInfo? info) => Lines.Add($"ad {type}");
    }
}
