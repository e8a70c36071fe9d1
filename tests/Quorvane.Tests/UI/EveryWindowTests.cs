/*
 * Opens the windows of each bundle in a logged-in game and checks that their texts are neither cut
 * short nor off the screen. The helpers come from EveryWindow: Start prepares the player,
 * WindowsOf lists the names, Open passes what ParametersOf gives, and AssertReadable does the
 * check. One game serves all languages of a group, so each window is destroyed before the next
 * opens.
 */
using static Quorvane.Tests.UI.EveryWindow;

namespace Quorvane.Tests.UI;

/// <summary>Every window of every bundle "ui_*", in every language that has texts, shows all of its words.</summary>
public sealed class EveryWindowTests
{
    /// <summary>Longer than any message of the game should be.</summary>
    private static readonly string LongMessage = string.Join(' ', Enumerable.Repeat("Every moon marks a few more finds.", 8));

    [Theory]
    [MemberData(nameof(Groups), MemberType = typeof(EveryWindow))]
    public void EveryWindowShowsAllItsWordsInEveryLanguage(string group)
    {
        using var game = Start(group, main: false);
        var windows = WindowsOf(group);
        // Goes through all windows in one language before the next.
        foreach (var (language, name) in Languages().SelectMany(language => windows.Select(name => (language, name))))
        {
            LanguageText.GetSingleton().ChangeLanguage(language);
            var window = Open(game, name, group, ParametersOf(name));
            game.Run(0.5);
            AssertReadable(window, $"{name} in {language}");

            foreach (var tapped in Reveals.GetValueOrDefault(name, []))
            {
                // The name may occur more than once in the window, so the first node that is
                // active at that moment is tapped; First throws if there is none.
                game.Tap(window.Subtree().First(node => node.Name == tapped && node.IsActiveInTree));
                game.Run(0.5);
                AssertReadable(window, $"{name} after {tapped} in {language}");
            }

            // 9104 is the text id that ParametersOf passes to several message windows. Their
            // message is replaced by eight sentences, 279 characters in all, and its box must then
            // be at least six font sizes high.
            if (window.GetAllInChildren<LanguageTextBox>().Find(box => box.TextId == 9104) is { } message)
            {
                message.SetText(LongMessage);
                game.Step();
                AssertReadable(window, $"{name} in {language}");
                Assert.False(message.Node.Size.Y < 6 * message.Node.Require<Text>().Size, $"{name} does not grow with its text.");
            }

            window.Destroy();
            game.Step();
        }
    }

    /// <summary>A dialog's choices are alike: a long caption beside a short one does not leave the two at two sizes.</summary>
    [Fact]
    public void ADialogsChoicesShowTheirCaptionsAtOneSize()
    {
        using var game = Start("scenespritelist", main: false);
        Assert.Contains("SetupMenuWindow", WindowsOf("scenespritelist"));
        LanguageText.GetSingleton().ChangeLanguage("Russian");
        var window = Open(game, "SetupMenuWindow", "scenespritelist", ParametersOf("SetupMenuWindow"));
        game.Run(0.5);
        var (leave, resume) = (Caption(window, "Leave"), Caption(window, "Resume"));
        // Guards the premise: if the longer caption fitted at its full size, equal sizes below
        // would prove nothing about shrinking the two together.
        Assert.True(resume.OwnFit < resume.Size, "The longer caption no longer needs to shrink.");
        Assert.Equal(resume.ShownSize, leave.ShownSize);
    }

    private static Text Caption(Node window, string button) =>
        window.Subtree().First(node => node.Name == button).GetAllInChildren<Text>().Single();
}
