using System.Globalization;
using Quorvane.Scenes;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>A picture to take of a template.</summary>
/// <param name="Template">Its bundle's group and its name, as "ui_main/MainWindow".</param>
internal sealed record Snapshot(string Template, string File)
{
    // The game chooses its language by the machine's locale.
    private static readonly Dictionary<string, string> Locales = new()
    {
        ["English"] = "en-US",
        ["ChineseSimplified"] = "zh-CN",
        ["ChineseTraditional"] = "zh-TW",
        ["Japanese"] = "ja-JP",
        ["Korean"] = "ko-KR",
        ["Spanish"] = "es-ES",
        ["German"] = "de-DE",
        ["French"] = "fr-FR",
        ["Portuguese"] = "pt-PT",
        ["Russian"] = "ru-RU",
    };

    public static IEnumerable<string> Languages => Locales.Keys;

    public Vector2 Size { get; init; } = Stage.DefaultSize;

    /// <summary>How long the template runs at first, and again after each tap.</summary>
    public double Seconds { get; init; } = 1;

    public string Language { get; init; } = Content.Language.Reference;

    /// <summary>The nodes to tap in turn: each a name, or the end of a path.</summary>
    public IReadOnlyList<string> Taps { get; init; } = [];

    /// <summary>For a scene: shows the whole of its place, instead of what the player sees first.</summary>
    public bool Whole { get; init; }

    /// <summary>For a scene with a day and a night: which to show.</summary>
    public bool Night { get; init; }

    /// <summary>Saves the picture, if there is such a template, and answers all that went wrong.</summary>
    public List<string> Take(ContentModel content)
    {
        if (content.Templates.FirstOrDefault(template => template.Address == Template) is not { } template)
        {
            var namesakes = content.Templates.Where(other => other.Name == Template.Split('/')[^1]);
            return [$"There is no template \"{Template}\".", .. namesakes.Select(other => $"Try {other.Address}.")];
        }

        using var stage = new Stage(content, Size, CultureInfo.GetCultureInfo(Locales[Language]));
        string? failure = null;
        Log.Guard(() =>
        {
            var root = Stage.IsHud(template, content.Components) ? stage.OpenHud(template, content.Templates, out failure)
                : Stage.IsWindow(template, content.Components)
                ? stage.OpenWindow(template, SampleParameters.SubGroupsOf(template.Name), SampleParameters.Of(template.Name), out failure)
                : stage.IsDealt(template) ? stage.OpenDealtScene(template, out failure)
                : stage.Instantiate(template);
            if (root is not null)
            {
                SampleParameters.SetUp(template.Name, root);
                Arrange(root);
            }
        });
        if (failure is not null)
        {
            return [failure];
        }

        stage.Run(Seconds);
        var mistakes = TapInTurn(stage);
        using var image = stage.Engine.Capture();
        using var png = image.Encode();
        AtomicFile.Write(File, png.SaveTo);
        return [.. stage.Errors.Select(error => $"{error.Text}\n{error.StackTrace}".TrimEnd()).Distinct(), .. mistakes];
    }

    private void Arrange(Node root)
    {
        root.Get<Scene>()?.ShowTimeOfDay(day: !Night);
        if (Whole && root.Get<MapScrollView>() is { } map)
        {
            var fit = root.Size / map.Content.Size;
            map.Enabled = false;
            map.Content.Scale = new Vector2(Math.Min(fit.X, fit.Y));
            map.Content.WorldPosition = root.WorldBounds.Center;
        }
    }

    private string[] TapInTurn(Stage stage)
    {
        foreach (var name in Taps)
        {
            var target = stage.Engine.Roots.SelectMany(root => root.Subtree())
                .FirstOrDefault(node => node.IsActiveInTree && $"/{node}".EndsWith("/" + name, StringComparison.Ordinal));
            if (target is null)
            {
                return [$"There is no active node \"{name}\" to tap."];
            }

            stage.Tap(target);
            stage.Run(Seconds);
        }

        return [];
    }
}
