using static Quorvane.Tests.UI.EveryWindow;

namespace Quorvane.Tests.Game;

public sealed class LoadingTipTests
{
    /// <summary>
    /// A loading tip sets its lines apart itself, so each must fit the panel whole: one that wraps again leaves a scrap
    /// such as the last kana of a verb alone on its own line.
    /// </summary>
    [Fact]
    public void EveryLineOfEveryTipFitsThePanelInEveryLanguage()
    {
        using var game = Start("global", main: false);
        var window = Open(game, nameof(LoadingWindow), "global", ParametersOf(nameof(LoadingWindow))).Require<LoadingWindow>();
        var tip = window.TipText;
        var wrapped = new List<string>();
        foreach (var language in Languages())
        {
            LanguageText.GetSingleton().ChangeLanguage(language);
            foreach (var id in window.TipsList.SelectMany(info => info.Desc))
            {
                tip.TextId = id;
                game.Step();
                var lines = tip.Node.Require<Text>().Lines;
                if (lines.Count != tip.Node.Require<Text>().Value.Split('\n').Length)
                {
                    wrapped.Add($"{language} {id}: {string.Join(" | ", lines)}");
                }
            }
        }

        Assert.True(wrapped.Count == 0, string.Join("\n", wrapped));
    }
}
