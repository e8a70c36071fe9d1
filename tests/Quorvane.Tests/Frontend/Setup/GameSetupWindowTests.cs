/*
 * Checks the settings window: how it opens and closes over the carousel, the sound switch, logging
 * out, the hidden wipe of the player's data and the choice of language. The first test goes in
 * through the card, while the others call OpenSettings, which returns to the main window and opens
 * the settings directly. Questions such as the one before the wipe may stand in a separate stack
 * of top windows, which TopWindows reads by name. Checks look at what is stored as well as at what
 * is shown, since sound, language and wipe change both.
 */
namespace Quorvane.Tests.Frontend.Setup;

public sealed class GameSetupWindowTests : MainScreen
{
    private float CarouselAlpha => All<SelectItem>().Single().ScrollTweenAlpha.Node.Get<CanvasGroup>()!.Alpha;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSettingsCardOpensTheSettingsAndTheCarouselReturnsHoweverTheyClose(bool byEscape)
    {
        ReturnFrom(Setup);
        Game.Tap("Investigate");
        Game.Run(0.5);
        Assert.Equal(["MainWindow", "GameSetupWindow"], Game.OpenWindows);
        Assert.Equal(0, CarouselAlpha);
        Assert.Equal($"Player ID:\n{Game.Auth.GetId()}", Game.Window<GameSetupWindow>().UserIdText.Text);
        Assert.False(Game.Window<GameSetupWindow>().BindWxButton.Active);

        // Both ways of closing must end alike, with the carousel in sight again.
        if (byEscape)
        {
            Game.Back();
        }
        else
        {
            Game.Tap("CloseButton");
        }

        Game.Run(0.5);
        Assert.Equal(["MainWindow"], Game.OpenWindows);
        Assert.Equal(1, CarouselAlpha);
    }

    [Fact]
    public void TheSoundButtonSaysWhatItDoes()
    {
        var window = OpenSettings();
        Game.Tap("Sound");
        Assert.Equal((true, "Sound: off", "muted-speaker"),
            (SoundManager.GetSingleton().GameMute, window.SoundText.Text, window.SoundIcon.Sprite?.Name));
        Game.Tap("Sound");
        Assert.Equal((false, "Sound: on", "speaker-high-volume"),
            (SoundManager.GetSingleton().GameMute, window.SoundText.Text, window.SoundIcon.Sprite?.Name));
    }

    [Fact]
    public void TwentyTapsOnTheTitleOfferTheWipeWhichIsSavedBeforeTheGameQuits()
    {
        // Gold in the saved record, a setting and a persistent value: one mark in each store that
        // the wipe has to clear.
        OpenSettings();
        Game.Record.AddGold(9999);
        Game.Me.SavePlayerData();
        Settings.SetInt("SomethingOfTheGame", 1);
        Game.Root.Persistent.SaveData("Stored", 1);
        TapTitle(19);
        // Nineteen taps are one too few. Both lists of windows are searched, so the question
        // cannot be missed by looking in the wrong one.
        Assert.DoesNotContain("YesNoMsgBox", Game.OpenWindows.Concat(TopWindows()));
        TapTitle(1);
        Game.Tap("No");
        Game.Run(0.5);
        // After a No the count starts again from nothing: had it gone on from 20, the question
        // would come back before the twentieth new tap.
        TapTitle(19);
        Assert.DoesNotContain("YesNoMsgBox", TopWindows());
        TapTitle(1);
        Game.Tap("Yes");

        Assert.True(Game.Engine.IsQuitRequested);
        // Either mark left behind makes this fail.
        Assert.False(Settings.Has("SomethingOfTheGame") || Game.Root.Persistent.HasData("Stored"));
        // The player's data is read again after a restart; a wipe that was made in memory but not
        // saved would bring the 9999 gold back.
        Game.RestartLoggedIn();
        Assert.True(Game.Record.gold < 9999);
    }

    [Fact]
    public void LoggingOutAsksFirst()
    {
        OpenSettings();
        Game.Tap("Logout");
        Game.Tap("No");
        Game.Run(0.5);
        Assert.Contains("GameSetupWindow", Game.OpenWindows);
        Game.Tap("Logout");
        Game.Tap("Yes");
        Game.Run(5);
        // After the Yes, the main window and the settings are gone and the loading window stands
        // alone.
        Assert.Equal(["LoadingWindow"], Game.OpenWindows);
    }

    [Fact]
    public void ThePickerOffersTheLanguagesWithTextsAndSwitchesEveryTextAtOnce()
    {
        OpenSettings();
        Game.Tap("Language");
        var picker = Game.Window<LanguageSelectWindow>();
        var tables = Enum.GetNames<SystemLanguage>().Where(LanguageText.HasTable);
        // Both sides are sorted, so the buttons may stand in any order; what counts is that a
        // language without a table has no visible button.
        Assert.Equal(tables.Order(), picker.LangButtons.Where(button => button.Node.Active).Select(button => button.Node.Name).Order());

        Game.Tap("English");
        // English is the language already in use here, and choosing it stores nothing.
        Assert.False(Settings.Has(LanguageText.SystemLanguageSetName));
        // ToList matters: Shown is lazy, and without it each text would be read after the switch
        // and compared with itself.
        var shown = Shown().Select(box => (box, box.Text)).ToList();
        Game.Tap("ChineseSimplified");
        Assert.Equal(SystemLanguage.ChineseSimplified, LanguageText.GetSingleton().CurrentLanguage);
        Assert.Equal("ChineseSimplified", Settings.GetString(LanguageText.SystemLanguageSetName));
        var language = LanguageText.GetSingleton();
        // Texts without an id are not translated, and one worded alike in both tables cannot show
        // a change, so both kinds are left out.
        Assert.All(
            shown.Where(pair => pair.box.TextId > 0 && language.GetOriginalText(pair.box.TextId) != TableText("English", pair.box.TextId)),
            pair => Assert.NotEqual(pair.Text, pair.box.Text));
        Assert.True(picker.LangButtons.Single(button => button.Node.Name == "ChineseSimplified").Node.Find("Tick")!.Active);

        // One Back closes the picker and leaves the settings beneath it open.
        Game.Back();
        Assert.DoesNotContain("LanguageSelectWindow", Game.OpenWindows);
        Assert.Contains("GameSetupWindow", Game.OpenWindows);
    }

    /// <summary>
    /// Reads the table itself, so the English wording is still at hand once another language is
    /// current.
    /// </summary>
    private static string TableText(string language, int id) =>
        (string)TableManager.GetSingleton().GetTable(language)[id.ToString(System.Globalization.CultureInfo.InvariantCulture)]["Text"];

    private IEnumerable<LanguageTextBox> Shown() =>
        Game.Root.UIRoot.Node.GetAllInChildren<LanguageTextBox>().Where(box => box.Node.IsActiveInTree);

    private List<string> TopWindows() => [.. Game.Windows.TopWindowStack.Stack.Select(info => info.mWindowName)];

    private void TapTitle(int times)
    {
        for (var tap = 0; tap < times; tap++)
        {
            Game.Tap(Game.Window<GameSetupWindow>().TitleButton);
        }
    }

    private GameSetupWindow OpenSettings()
    {
        ReturnFrom(Setup);
        // Opened by name and not by a tap on the card, so a fault in the carousel does not fail
        // the tests of the settings.
        var window = WindowManager.Open("GameSetupWindow", GameSetupWindow.Group)!.Require<GameSetupWindow>();
        Game.Run(0.5);
        return window;
    }
}
