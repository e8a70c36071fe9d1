/*
 * Compares the language picker's buttons with the languages that have texts, in both directions.
 * Each template with the picker at its root is instantiated on a stage, and the names of its
 * buttons' nodes are matched with the languages' names. Without such a template no stage is built.
 */
using Quorvane.Frontend;

namespace Quorvane.Content;

/// <summary>The language picker has a button for each language that has texts, and each button names such a language.</summary>
internal sealed class LanguagePickerRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.TemplatesWhoseRootHas(type => type == typeof(LanguageSelectWindow));
        if (templates.Count == 0)
        {
            return;
        }

        var languages = content.Languages.Select(language => language.Name).ToHashSet();
        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var root = stage.Instantiate(template);
            var where = template.LineOf(root, root);
            var named = root.Require<LanguageSelectWindow>().LangButtons.Select(button => button.Node.Name).ToList();
            // The name must match a SystemLanguage member exactly, case included, and also have
            // texts; either one alone is not enough.
            foreach (var name in named)
            {
                problems.Require(Enum.IsDefined(typeof(SystemLanguage), name) && languages.Contains(name), where,
                    $"The button \"{name}\" names no language that has texts.");
            }

            foreach (var language in languages.Except(named))
            {
                problems.Report(where, $"The language \"{language}\" has texts but no button.");
            }

            root.Destroy();
            stage.Run();
        }
    }
}
