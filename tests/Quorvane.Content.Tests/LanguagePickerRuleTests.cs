/*
 * Checks that the language window's buttons match the languages that have texts. The theory writes
 * texts for two languages and a window with one button for each given name, then expects one
 * mistake at most from the whole build.
 */
namespace Quorvane.Content.Tests;

public sealed class LanguagePickerRuleTests
{
    /// <summary>
    /// Neither Japanese nor Elvish has a text folder here, and both get the same answer. A missing
    /// button is reported under the name of the language that lacks it.
    /// </summary>
    [Theory]
    [InlineData("English ChineseSimplified", null)]
    [InlineData("English", "\"ChineseSimplified\" has texts but no button")]
    [InlineData("English ChineseSimplified Japanese", "\"Japanese\" names no language")]
    [InlineData("English ChineseSimplified Elvish", "\"Elvish\" names no language")]
    public void ThePickerOffersEveryLanguageWithTextsAndNoOther(string buttons, string? reason)
    {
        // The names serve twice, as references and as the nodes that these point to, so the
        // references resolve even for a wrong language.
        var names = buttons.Split(' ');
        using var content = new TestContent()
            .With("texts/English/a.txt", "1 One\n")
            .With("texts/ChineseSimplified/a.txt", "1 一\n")
            .WithWindow($"""
                <Node anchor="fill">
                  <LanguageSelectWindow LangButtons="{string.Join(' ', names.Select(name => "@" + name))}" />
                  {string.Concat(names.Select(name => $"<Node name='{name}'><DynamicEventGameObject /></Node>"))}
                </Node>
                """);
        content.Options = content.Options with { Assemblies = [typeof(LanguagePickerRule).Assembly, typeof(Frontend.LanguageSelectWindow).Assembly] };

        var mistakes = content.Mistakes();

        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake));
    }
}
