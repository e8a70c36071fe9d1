/*
 * Drives the profile window through the player's own taps and keys: the nickname, the avatar parts
 * bought, worn and tried on, the tabs, and the ways in and out. OpenFromTheTopBar brings up the
 * main window and enters by the portrait; ShowKind then turns to the avatar tab and one kind of
 * part, which Entry needs before it can find an item there. What a tap changes is checked in three
 * places: the bag's state for the item, the icon in the player's record and the sprites drawn.
 * Tests that edit the item table or check what is kept restart the logged-in game in between.
 */
namespace Quorvane.Tests.Frontend;

/// <summary>The profile, reached from the portrait in the main window's top bar.</summary>
public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// Keys of rows in the Item table; the tests that edit the table use the same numbers as text,
    /// such as "11002" for Bowler.
    /// </summary>
    private const uint Bowler = 11002, Deerstalker = 11001, Nightcap = 11004, Notebook = 13002, Freckles = 10002;

    /// <summary>
    /// No startup procedure runs, so the constructor steps the game and logs in by itself.
    /// </summary>
    private readonly TestGame mGame = new(root => root.StartupProcedure = null);

    public ProfileTests()
    {
        mGame.Step(2);
        mGame.LogIn();
    }

    private ProfileWindow Profile => mGame.Window<ProfileWindow>();

    private static LoadingManager Loading => LoadingManager.GetSingleton();

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData("Ann\U0001F600ie", "Annie")]
    [InlineData("Sher\u2702lock", "Sherlock")]
    [InlineData("Inspector Lestrade of the Yard", "Inspector Lestr")]
    [InlineData("bastard", "*")]
    public void ANicknameTypedIsFilteredCutAndKept(string typed, string kept)
    {
        // Symbols are dropped from within the name, whether they take two chars or one. The long
        // name keeps its first 15 characters, "Inspector" and the space making ten and "Lestr"
        // five more. A name that is a barred word becomes a single star.
        OpenFromTheTopBar();
        Retype(typed);
        Assert.Equal(kept, mGame.Record.nickname);
        Assert.Equal(kept, Profile.Nickname.Value);

        // The restart shows that the name was stored, and not just left standing in the field.
        mGame.RestartLoggedIn();
        OpenFromTheTopBar();
        Assert.Equal(kept, Profile.Nickname.Value);
    }

    [Fact]
    public void ANameCutToTheLimitStillEndsAtFifteenWhenTheEditEndsAndAnEmptyOneShowsTheDefault()
    {
        OpenFromTheTopBar();
        // The handler is called directly with 20 characters, so the cut to the limit has to come
        // from the handler and not from the input field.
        Profile.OnMainlandEndEdit(new string('x', 20));
        Assert.Equal(new string('x', ProfileWindow.NicknameLimit), mGame.Record.nickname);

        Retype("");
        // The record keeps the empty name; text 1207 is only what the field shows in its place.
        Assert.Equal("", mGame.Record.nickname);
        Assert.Equal(LanguageText.GetSingleton().GetText(1207), Profile.Nickname.Value);

        // Leaving the field as it stands keeps the player nameless, so the stand-in name follows the language.
        mGame.Tap(Profile.Nickname);
        mGame.PressKey(Key.Enter);
        mGame.Run(0.2);
        Assert.Equal("", mGame.Record.nickname);
        Assert.Equal(LanguageText.GetSingleton().GetText(1207), Profile.Nickname.Value);
        LanguageText.GetSingleton().ChangeLanguage("ChineseSimplified");
        mGame.Run(0.2);
        Assert.Equal("小侦探", Profile.Nickname.Value);
        mGame.Tap(Profile.Nickname);
        mGame.PressKey(Key.Enter);
        mGame.Run(0.2);
        // Ending the edit in the new language must not store the shown default either.
        Assert.Equal("", mGame.Record.nickname);
    }

    [Theory]
    [InlineData("", "小侦探")]
    [InlineData("Annie", "Annie")]
    public void TheLanguageChosenFromTheProfileSettingsRenamesOnlyTheNameless(string typed, string shown)
    {
        OpenFromTheTopBar();
        Retype(typed);
        mGame.Tap("Settings");
        mGame.Run(0.5);
        Assert.Equal([nameof(ProfileWindow), nameof(GameSetupWindow)], mGame.OpenWindows);
        mGame.Tap("Language");
        mGame.Run(0.5);
        mGame.Tap("ChineseSimplified");
        // No time is run after the tap, so the profile behind the settings must take up the new
        // language at once.
        Assert.Equal(shown, Profile.Nickname.Value);

        mGame.Back();
        mGame.Back();
        mGame.Run(0.5);
        Assert.Equal([nameof(ProfileWindow)], mGame.OpenWindows);
    }

    [Fact]
    public void TheOtherEndOfEditHandlerKeepsAnyNameAndTellsOfTheRename()
    {
        OpenFromTheTopBar();
        var watcher = new ProfileWatcher();
        GameFollow.GetSingleton().RegisterFollow(watcher);
        // Unlike the handler used for typing, this one does not filter. It only cuts: "bastard of
        // the " is 15 characters, with the space at the end kept.
        Profile.OnEndEdit("bastard of the yard");
        Assert.Equal("bastard of the ", mGame.Record.nickname);
        Assert.Equal([("", "bastard of the ")], watcher.Renames);
    }

    [Fact]
    public void AnyNodeWithTheOpenerLeadsToTheProfile()
    {
        ShowMainWindow();
        var door = new Node("Door", mGame.Window<MainWindow>().Node) { Size = new Vector2(200) };
        // The box makes the bare node catch the pointer, so that a tap on it reaches the opener.
        door.Add<Box>().BlocksPointer = true;
        door.Add<TempOpenProfileWindow>();
        mGame.Run(0.2);
        mGame.Tap(door);
        mGame.RunUntil(() => !Loading.IsSwitching);
        Assert.Equal([nameof(ProfileWindow)], mGame.OpenWindows);
    }

    [Fact]
    public void AHatBoughtAndPutOnShowsInTheTopBarAfterARestart()
    {
        var watcher = new ProfileWatcher();
        GameFollow.GetSingleton().RegisterFollow(watcher);
        mGame.Record.AddGold(1000);
        var gold = mGame.Record.gold;
        OpenFromTheTopBar();
        ShowKind("Hats");

        // The first tap only buys, for 200 gold, and the entry then offers to wear the hat; the
        // second tap puts it on.
        mGame.Tap(Entry(Bowler).Button);
        mGame.Run(1);
        Assert.Equal((gold - 200, BagManager.BagState.Purchased), (mGame.Record.gold, State(Bowler)));
        Assert.Equal(ProfileAvatarItem.WearTextId, Entry(Bowler).ButtonText.TextId);
        // Zero means that no hat is worn.
        Assert.Equal(0u, mGame.Record.GetIcon().Hat);

        mGame.Tap(Entry(Bowler).Button);
        mGame.Run(1);
        Assert.Equal(Bowler, mGame.Record.GetIcon().Hat);
        Assert.Equal("avatar/hat-bowler", Part(Profile.ProfileIcon, 1));
        Assert.Equal(ProfileAvatarItem.WornTextId, Entry(Bowler).ButtonText.TextId);

        // Another hat takes the bowler's place, and the bowler's entry says it can be worn again.
        mGame.Tap(Entry(Deerstalker).Button);
        mGame.Run(1);
        mGame.Tap(Entry(Bowler).Button);
        mGame.Run(1);
        // Only the 200 for the bowler has been spent: the deerstalker went on at its first tap
        // without a charge, and wearing the bowler again costs nothing.
        Assert.Equal((Bowler, gold - 200), (mGame.Record.GetIcon().Hat, mGame.Record.gold));
        Assert.Equal(ProfileAvatarItem.WearTextId, Entry(Deerstalker).ButtonText.TextId);
        // Each pair holds the part put on and the one it replaces, with 0 for a bare head. The
        // purchase itself raises no such event.
        Assert.Equal([(Bowler, 0u), (Deerstalker, Bowler), (Bowler, Deerstalker)], watcher.Dresses);

        mGame.Tap("Close");
        mGame.RunUntil(() => !Loading.IsSwitching);
        Assert.Equal([nameof(MainWindow)], mGame.OpenWindows);
        mGame.RestartLoggedIn();
        ShowMainWindow();
        mGame.Run(1);
        // The bar is fetched from the new session's window, so the hat must have come from the
        // stored record.
        var bar = mGame.Window<MainWindow>().Node.GetAllInChildren<SceneSelectorPlayerInfo>().Single();
        Assert.Equal("avatar/hat-bowler", Part(bar.PlayerProfileIcon, 1));
    }

    [Fact]
    public void APartThatCostsTooMuchStaysForSaleAndADoubleTapPaysOnce()
    {
        // Enough for the bowler at 200, but not for the nightcap.
        mGame.Record.AddGold(250);
        OpenFromTheTopBar();
        ShowKind("Hats");

        mGame.Tap(Entry(Nightcap).Button);
        mGame.Run(1);
        Assert.Equal(BagManager.BagState.NoPurchase, State(Nightcap));
        Assert.Contains(nameof(MsgBox), mGame.OpenWindows);
        mGame.Run(3);

        // Without a guard the second tap could pay again or put the hat on. The 50 gold left shows
        // a single payment.
        mGame.DoubleTap(Entry(Bowler).Button.Node);
        mGame.Run(1);
        Assert.Equal(50u, mGame.Record.gold);
        Assert.Equal(BagManager.BagState.Purchased, State(Bowler));

        // The remaining 50 gold does not cover this hat, so neither its state nor the gold
        // changes.
        mGame.Tap(Entry(11003).Button);
        mGame.Run(1);
        Assert.Equal(BagManager.BagState.NoPurchase, State(11003));
        Assert.Equal(50u, mGame.Record.gold);
    }

    [Fact]
    public void AFreePartIsOwnedOnSightAndAnAdPartWaitsForItsLevelThenForAnAd()
    {
        mGame.Record.infiniteAdTicket = false;
        OpenFromTheTopBar();
        // Opening the profile is enough to own a free part; its entry is never tapped.
        Assert.Equal(BagManager.BagState.Purchased, State(Freckles));

        ShowKind("Props");
        Assert.Equal((ProfileAvatarItem.NeedsLevelTextId, "3"), (Entry(Notebook).ButtonText.TextId, Entry(Notebook).ButtonText.Params[0]));
        mGame.Tap(Entry(Notebook).Button);
        mGame.Run(1);
        // Below level 3 the tap does not start an ad and leaves the part locked.
        Assert.Equal(BagManager.BagState.NoAdUnlock, State(Notebook));

        mGame.Record.level = 3;
        mGame.Record.adTicket = 1;
        // The level is written straight to the record, which does not redraw the entry, so the
        // test refreshes it.
        Entry(Notebook).Refresh();
        Assert.Equal((ProfileAvatarItem.WatchAdTextId, true), (Entry(Notebook).ButtonText.TextId, Entry(Notebook).ButtonADImage.Active));
        mGame.Run(3);
        // The one ticket stands for the ad, and the award is given time to arrive.
        mGame.Tap(Entry(Notebook).Button);
        mGame.Run(5);
        Assert.Equal(BagManager.BagState.Purchased, State(Notebook));
    }

    [Fact]
    public void APartNotThereYetSaysWhyAndAnAdRefusedChangesNothing()
    {
        const uint Crown = 11005;
        // The edit turns the crown's row into a part that is not there yet and gives it text 1207
        // as its message. The restart then runs the game with it.
        mGame.EditTable("Item", table => (table["Item"]["11005"]["UniqueData"], table["Item"]["11005"]["DescriptionTextId"]) = (0, 1207));
        mGame.RestartLoggedIn();
        (mGame.Record.infiniteAdTicket, mGame.Record.adTicket, mGame.Record.level) = (false, 0, 3);
        OpenFromTheTopBar();
        ShowKind("Hats");

        // The crown's row names its label, which stands on the button, and its message, which a tap shows.
        Assert.Equal((52530, true), (Entry(Crown).ButtonText.TextId, Entry(Crown).ButtonText.Node.Active));
        Assert.False(Entry(Crown).ButtonValue.Node.Active);
        mGame.Tap(Entry(Crown).Button);
        mGame.Run(1);
        Assert.Equal(1207, mGame.Window<MsgBox>().Node.GetInChildren<LanguageTextBox>()!.TextId);
        Assert.Equal(BagManager.BagState.NotExist, State(Crown));
        mGame.Back();
        mGame.Run(3);
        Assert.Equal([nameof(ProfileWindow)], mGame.OpenWindows);

        ShowKind("Props");
        // The level is high enough this time, but there is no ticket, so the ad is refused and the
        // notebook stays locked after both taps.
        mGame.DoubleTap(Entry(Notebook).Button.Node);
        mGame.Run(1);
        Assert.Equal(AdOffer.RefusedTextId, mGame.Window<MsgBox>().Node.GetInChildren<LanguageTextBox>()!.TextId);
        Assert.Equal(BagManager.BagState.NoAdUnlock, State(Notebook));
    }

    [Fact]
    public void HoldingAnEntryTriesThePartOnAndLettingGoTakesItOff()
    {
        OpenFromTheTopBar();
        ShowKind("Hats");
        // The press goes to the entry's name and not to its button, and stays down until Release.
        mGame.Press(Entry(Nightcap).Node.Subtree().Single(node => node.Name == "Name"));
        mGame.Run(0.2);
        Assert.Equal("avatar/hat-nightcap", Part(Profile.ProfileIcon, 1));

        mGame.Release();
        mGame.Run(0.2);
        // The portrait falls back to what the record holds, which trying on has not touched.
        Assert.Null(Part(Profile.ProfileIcon, 1));
        Assert.Equal(0u, mGame.Record.GetIcon().Hat);
    }

    [Fact]
    public void TheBackgroundIsWornAndDrawnBehindTheProfilesPortraitOnly()
    {
        OpenFromTheTopBar();
        ShowKind("Backdrops");
        var rooftops = Entry(14002);
        mGame.Tap(rooftops.Button);
        mGame.Run(1);
        // One tap is enough to wear this backdrop.
        Assert.Equal(14002u, mGame.Record.GetIcon().BG);
        // Part 4 of the icon is the background and part 0 the head, which must stay as it was.
        Assert.Equal(("avatar/background-rooftops", "avatar/head-rookie"), (Part(Profile.ProfileIcon, 4), Part(Profile.ProfileIcon, 0)));

        // The top bar's small circle keeps its own backdrop.
        mGame.Tap("Close");
        mGame.RunUntil(() => !Loading.IsSwitching);
        mGame.Run(0.5);
        var bar = mGame.Window<MainWindow>().Node.GetInChildren<SceneSelectorPlayerInfo>()!.PlayerProfileIcon;
        Assert.Equal(("avatar/head-rookie", null), (Part(bar, 0), Part(bar, 4)));
    }

    [Fact]
    public void AWornPartThatIsGoneFromTheBagFallsBackToItsKindsDefault()
    {
        const uint Curls = 10003;
        foreach (var part in new[] { Curls, Bowler, Notebook })
        {
            // The parts are written into the record without being bought, since only what is drawn
            // after the restart matters here.
            mGame.Record.SetIcon(part);
        }

        // The worn parts must be saved before the restart, or the new session would not know of
        // them.
        mGame.Me.SavePlayerData();
        // A row of another platform never reaches the bag, as a removed row does not.
        mGame.EditTable("Item", table =>
        {
            // The two rows fail in different ways: the row for the curls stays but with another
            // platform, and the bowler's is taken out.
            table["Item"]["10003"]["Platform"] = 0;
            table["Item"].Remove("11002");
        });
        mGame.RestartLoggedIn();
        OpenFromTheTopBar();

        // The head has a default, the hat has none; the prop and the new player's background are drawn as they are.
        Assert.Equal(
            ["avatar/head-rookie", null, "avatar/body-trench-coat", "avatar/prop-notebook", "avatar/background-moonlight"],
            Enumerable.Range(0, 5).Select(part => Part(Profile.ProfileIcon, part)));
    }

    /// <summary>
    /// Up to 50 items each get an entry of their own; with 51 the list turns to recycling and keeps
    /// just 8.
    /// </summary>
    [Theory]
    [InlineData(51, 8)]
    [InlineData(50, 50)]
    public void ALongKindIsServedByRecycledEntries(int hats, int entries)
    {
        mGame.EditTable("Item", table =>
        {
            var sheet = table["Item"];
            // The deerstalker's row is the pattern for each hat: its JSON text is copied with
            // 11001 replaced by the new id. Rows already present in the range are overwritten, so
            // all the hats share one sprite.
            var model = sheet["11001"].ToJson();
            foreach (var id in Enumerable.Range(11001, hats).Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            {
                sheet[id] = JsonData.Parse(model.Replace("11001", id, StringComparison.Ordinal));
            }
        });
        mGame.RestartLoggedIn();
        OpenFromTheTopBar();
        ShowKind("Hats");
        mGame.Run(0.5);
        Assert.Equal(entries, Avatar.Grid.Children.Count);
        Assert.Equal(entries, Avatar.Entries.Count);

        // Either form tries a part on while it is held.
        mGame.Press(Avatar.Entries[0].NameTextId.Node);
        mGame.Run(0.2);
        // The first entry shows the deerstalker whichever form the list takes, as each row is a
        // copy of it.
        Assert.Equal("avatar/hat-deerstalker", Part(Profile.ProfileIcon, 1));
        mGame.Release();
        mGame.Run(0.2);
        Assert.Null(Part(Profile.ProfileIcon, 1));
    }

    [Fact]
    public void TheTabsShowOnePageAtATime()
    {
        OpenFromTheTopBar();
        // The profile opens on the achievements, with the avatar page hidden.
        Assert.Equal((true, false), (Profile.AchNode.Node.Active, Avatar.Node.Active));
        mGame.Tap(Profile.AvatarToggle);
        mGame.Run(0.5);
        Assert.Equal((false, true), (Profile.AchNode.Node.Active, Avatar.Node.Active));
        mGame.Tap(Profile.AchToggle);
        mGame.Run(0.5);
        Assert.Equal((true, false), (Profile.AchNode.Node.Active, Avatar.Node.Active));
    }

    [Fact]
    public void TheTwentySecondTapOnThePortraitOpensTheExperienceWindowWhichRaisesTheLevel()
    {
        OpenFromTheTopBar();
        // The first 21 taps must open nothing; the short run after each keeps them apart as single
        // taps.
        for (var tap = 0; tap < 21; tap++)
        {
            mGame.Tap("Portrait");
            mGame.Run(0.1);
        }

        Assert.Equal([nameof(ProfileWindow)], mGame.OpenWindows);
        mGame.Tap("Portrait");
        mGame.Run(1);
        Assert.Equal([nameof(ProfileWindow), nameof(DebugExpWindow)], mGame.OpenWindows);

        var level = mGame.Record.level;
        mGame.Tap("Add1000");
        mGame.Run(1);
        var window = mGame.Window<DebugExpWindow>();
        // The tap adds enough experience to raise the level at least once.
        Assert.True(mGame.Record.level > level);
        Assert.Equal(mGame.Record.level.ToString(System.Globalization.CultureInfo.InvariantCulture), window.LevelText.Value);
        Assert.Equal($"{mGame.Record.exp}/{mGame.Me.GetTotalExpOnCurrentLevel()}", window.ExpText.Value);
        // What is left over after the rise is less than the next level needs, so the bar is never
        // full.
        Assert.True(window.ExpSlider.Value < 1);
    }

    [Fact]
    public void ADoubleTapOnTheTopBarsPortraitOrTheGearOpensOnce()
    {
        ShowMainWindow();
        mGame.DoubleTap("OpenProfile");
        mGame.RunUntil(() => !Loading.IsSwitching);
        // The extra two seconds give a second switch, wrongly started by the double tap, time to
        // show itself.
        mGame.Run(2);
        Assert.False(Loading.IsSwitching);
        Assert.Equal([nameof(ProfileWindow)], mGame.OpenWindows);

        mGame.DoubleTap("Settings");
        mGame.Run(1);
        Assert.Equal([nameof(ProfileWindow), nameof(GameSetupWindow)], mGame.OpenWindows);
        mGame.Back();
        mGame.Run(1);
        Assert.Equal([nameof(ProfileWindow)], mGame.OpenWindows);
    }

    [Fact]
    public void EscapeAndADoubleTapOnCloseLeadBackToTheMainWindowOnce()
    {
        OpenFromTheTopBar();
        mGame.Back();
        mGame.RunUntil(() => !Loading.IsSwitching);
        // Escape leaves the profile by a switch of its own, so the main window stands alone and
        // not beneath the profile.
        Assert.Equal([nameof(MainWindow)], mGame.OpenWindows);

        mGame.Tap("OpenProfile");
        mGame.RunUntil(() => !Loading.IsSwitching);
        mGame.DoubleTap("Close");
        mGame.RunUntil(() => !Loading.IsSwitching);
        // Time runs on after the switch, so that a second one caused by the double tap would be
        // noticed.
        mGame.Run(1);
        Assert.Equal([nameof(MainWindow)], mGame.OpenWindows);
    }

    private ProfileAvatarNode Avatar => Profile.AvatarNode;

    private static BagManager.BagState State(uint itemId) => BagManager.GetSingleton().GetItemState(itemId);

    /// <summary>
    /// Gives null both for a part that is switched off and for one without a sprite. The indexes
    /// are 0 for the head, 1 the hat, 2 the body, 3 the prop and 4 the background.
    /// </summary>
    private static string? Part(ProfileIcon icon, int part) =>
        icon.PlayerPartList[part] is { Enabled: true, Sprite: { } sprite } ? sprite.Name : null;

    /// <summary>
    /// Single throws when the item has no entry, as happens while another kind is shown, so
    /// ShowKind has to come first.
    /// </summary>
    private ProfileAvatarItem Entry(uint itemId) => Avatar.Entries.Single(entry => entry.Item.ItemId == itemId);

    private void ShowMainWindow()
    {
        Assert.True(Loading.SwitchToMainWindow());
        mGame.RunUntil(() => !Loading.IsSwitching);
    }

    private void OpenFromTheTopBar()
    {
        ShowMainWindow();
        mGame.Tap("OpenProfile");
        mGame.RunUntil(() => !Loading.IsSwitching);
        // Checked before going on, so that a failed opening is reported here and not by a later
        // tap.
        Assert.Equal([nameof(ProfileWindow)], mGame.OpenWindows);
        mGame.Run(0.5);
    }

    private void ShowKind(string kind)
    {
        mGame.Tap(Profile.AvatarToggle);
        // The avatar page needs a moment to come up before its kinds can be tapped.
        mGame.Run(0.3);
        mGame.Tap(kind);
        mGame.Run(0.5);
    }

    /// <summary>Taps the field, clears it, types and presses Enter.</summary>
    private void Retype(string text)
    {
        mGame.Tap(Profile.Nickname);
        mGame.PressKey(Key.A, shortcut: true);
        mGame.PressKey(Key.Backspace);
        // An empty text types nothing: the field has been cleared, and Enter ends the edit with an
        // empty name.
        if (text.Length > 0)
        {
            mGame.TypeText(text);
        }

        mGame.PressKey(Key.Enter);
        mGame.Run(0.2);
    }

    /// <summary>
    /// Records renames and changes of dress as pairs in the order they are announced, so a test can
    /// compare the whole sequence and catch a repeated event.
    /// </summary>
    private sealed class ProfileWatcher : IFollow
    {
        public List<(string Old, string New)> Renames { get; } = [];

        public List<(uint Item, uint Old)> Dresses { get; } = [];

        public void OnPlayerRename(string oldName, string newName) => Renames.Add((oldName, newName));

        public void OnAvatarDress(uint itemId, uint oldItem) => Dresses.Add((itemId, oldItem));
    }
}
