using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quorvane.Content;

/// <summary>The tool's commands. The build, and "dotnet run", give the options that say where things are.</summary>
internal sealed class CommandLine(TextWriter output, TextWriter errors)
{
    private readonly Option<string> mContent = Folder("--content", "The sources.", "content");
    private readonly Option<string> mOutput = Folder("--into", "Where the folder of bundles goes.", "artifacts/content/debug");
    private readonly Option<string> mCache = Folder("--cache", "Where rendered media are kept.", "artifacts/content/cache");
    private readonly Option<Dictionary<string, string>> mFiles = new("--file")
    {
        Description = "A file from outside the content, for a bundle that lists it.",
        HelpName = "NAME=PATH",
        Recursive = true,
        Arity = ArgumentArity.OneOrMore,
        CustomParser = ParseFiles,
    };

    public int Run(string[] arguments)
    {
        var pack = new Command("pack", "Checks the content and packs the bundles that are out of date.");
        pack.SetAction(given => Build(given, _ => []));
        var root = new RootCommand("Builds Quorvane's content.")
        {
            mContent, mOutput, mCache, mFiles, pack, RenderCommand(), SignCommand.Create(output, errors),
        };
        return root.Parse(arguments).Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }

    private static Option<string> Folder(string name, string description, string path) =>
        new(name) { Description = description, HelpName = "FOLDER", Recursive = true, DefaultValueFactory = _ => path };

    private static Dictionary<string, string> ParseFiles(ArgumentResult given)
    {
        var files = new Dictionary<string, string>();
        foreach (var token in given.Tokens)
        {
            if (token.Value.Split('=', 2) is not [var name, var path] || !files.TryAdd(name, path))
            {
                given.AddError($"\"{token.Value}\" is not NAME=PATH with a name of its own.");
            }
        }

        return files;
    }

    private static Vector2? ParseSize(ArgumentResult given)
    {
        var text = given.Tokens[0].Value;
        if (Numbers.Split(text.Replace('x', ' ')) is [>= 1 and <= 8192, >= 1 and <= 8192] sides)
        {
            return new Vector2(sides);
        }

        given.AddError($"\"{text}\" is not a size like 540x960.");
        return null;
    }

    private Command RenderCommand()
    {
        var template = new Argument<string>("GROUP/TEMPLATE") { Description = "Such as ui_main/MainWindow." };
        var file = new Option<string>("--output", "-o") { Description = "The PNG file to write.", Required = true };
        var size = new Option<Vector2?>("--size") { Description = "In pixels.", HelpName = "WxH", CustomParser = ParseSize };
        var seconds = new Option<double?>("--seconds") { Description = "How long it runs at first, and after each tap." };
        var language = new Option<string>("--language") { Description = "The language of its texts." };
        var taps = new Option<string[]>("--tap") { Description = "Taps a node; can be repeated.", HelpName = "NODE" };
        var whole = new Option<bool>("--whole") { Description = "Shows the whole of a scene's place." };
        var night = new Option<bool>("--night") { Description = "Shows a scene by night." };
        language.AcceptOnlyFromAmong([.. Snapshot.Languages]);
        var render = new Command("render", "Packs, then runs a template and saves its picture.")
        {
            template, file, size, seconds, language, taps, whole, night,
        };
        render.SetAction(given =>
        {
            var plain = new Snapshot(given.GetRequiredValue(template), given.GetRequiredValue(file));
            var snapshot = plain with
            {
                Size = given.GetValue(size) ?? plain.Size,
                Seconds = given.GetValue(seconds) ?? plain.Seconds,
                Language = given.GetValue(language) ?? plain.Language,
                Taps = given.GetValue(taps) ?? [],
                Whole = given.GetValue(whole),
                Night = given.GetValue(night),
            };
            return Build(given, snapshot.Take);
        });
        return render;
    }

    /// <param name="then">Runs once the content is sound and packed, and answers what went wrong.</param>
    private int Build(ParseResult given, Func<ContentModel, List<string>> then)
    {
        var files = given.GetValue(mFiles) ?? [];
        var options = new ContentOptions(PathOf(mContent), PathOf(mOutput), PathOf(mCache)) { Files = files };
        List<string> mistakes;
        try
        {
            var build = Directory.Exists(options.ContentFolder)
                ? ContentBuild.Run(options)
                : throw new DirectoryNotFoundException($"There is no folder \"{options.ContentFolder}\".");
            output.WriteLine($"Content: packed {build.Packed} of {build.BundleCount} bundles.");
            mistakes = build.Problems.Any ? [.. build.Problems.Lines] : then(build.Content);
        }
        catch (Exception failure) when (failure.GetBaseException() is IOException or UnauthorizedAccessException)
        {
            mistakes = [$"content: error: {failure.GetBaseException().Message}"];
        }

        mistakes.ForEach(errors.WriteLine);
        return mistakes.Count == 0 ? 0 : 1;

        string PathOf(Option<string> folder) => Path.GetFullPath(given.GetRequiredValue(folder));
    }
}
