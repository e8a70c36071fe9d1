/*
 * Run describes the options, parses the arguments and then calls play with the resulting Options.
 * ParseSite and ParseSize check their values during parsing, and an error that they add stops the
 * run before play is called. Bad usage and the expected failures each end as one line from
 * Complain and an exit code of their own, while any other exception passes on to the caller.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Drawing;
using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>Turns arguments into <see cref="Options"/>, and a failure to run into one line and an exit code.</summary>
internal static class CommandLine
{
    public const int Failure = 1;
    public const int BadUsage = 2;

    /// <summary>
    /// Returns 0 when play returns normally or when help was asked for, and otherwise Failure or
    /// BadUsage.
    /// </summary>
    public static int Run(string[] arguments, Action<Options> play, TextWriter output, TextWriter errors)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Keep saves, settings and downloads in this folder",
            HelpName = "DIR",
        };
        var webConfig = new Option<string?>("--web-config")
        {
            Description = "Use this web site, and the game server that it names, in place of the local ones",
            HelpName = "URL",
            CustomParser = ParseSite,
        };
        // The type is nullable so that a missing option reads as null, which Options takes as a
        // window to suit the monitor, and not as a size of 0 by 0.
        var size = new Option<Size?>("--size")
        {
            Description = "Open the window at this size, such as 540x960",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var software = new Option<bool>("--software") { Description = "Draw without the graphics card" };
        var command = new RootCommand("Quorvane, a hidden-object detective game.") { dataFolder, webConfig, size, software };
        // This only registers the action; play runs inside parsed.Invoke below.
        command.SetAction(given => play(
            new Options(given.GetValue(dataFolder), given.GetValue(size), given.GetValue(software), given.GetValue(webConfig))));

        // With no replacer, an argument that starts with @ is taken as it stands and not as the
        // name of a file with more arguments.
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Only the first mistake is shown, which keeps the complaint to one line.
        if (parsed.Errors is [var mistake, ..])
        {
            Complain(errors, $"{mistake.Message} See --help.");
            return BadUsage;
        }

        try
        {
            // The library's own handler would print the exception and swallow it; with it off,
            // failures in play reach the catches below.
            return parsed.Invoke(new() { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (failure is DesktopException or BundleException or TemplateException)
        {
            Complain(errors, failure.Message);
            return Failure;
        }
        catch (Exception failure) when (failure.GetBaseException() is DllNotFoundException missing)
        {
            // The loader names every path that it tried, a line for each, after a first sentence that says it all.
            Complain(errors, $"{missing.Message.Split(". ")[0]}. On Linux the game needs libfontconfig1.");
            return Failure;
        }
    }

    /// <summary>
    /// Line breaks inside a message become spaces, so that each failure stays one line.
    /// </summary>
    private static void Complain(TextWriter errors, string message) =>
        errors.WriteLine($"quorvane: {message.ReplaceLineEndings(" ")}");

    // The game appends paths to it, so nothing may follow the site's own path.
    private static string? ParseSite(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // With a query or a fragment, an appended path would land inside that part and not in the
        // site's path.
        if (Uri.TryCreate(text, UriKind.Absolute, out var site) && site is { Scheme: "http" or "https", Query: "", Fragment: "" })
        {
            return site.AbsoluteUri.TrimEnd('/');
        }

        argument.AddError($"--web-config takes an http or https address, such as https://example.com/game, not '{text}'.");
        return null;
    }

    private static Size? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // The pattern needs exactly two parts, so "540x960" passes and "540" or "540x960x2" does
        // not. Each side must then pass TryParseSide.
        if (text.Split('x', 'X') is [var left, var right]
            && TryParseSide(left, out var width)
            && TryParseSide(right, out var height))
        {
            return new Size(width, height);
        }

        var range = $"from {GameWindow.ShortestSide} to {GameWindow.LongestSide}";
        argument.AddError($"--size takes a width and a height {range}, such as 540x960, not '{text}'.");
        return null;
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so a sign, a space or a separator fails, as does a
    /// number too large for an int. Both limits are themselves allowed.
    /// </summary>
    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side)
        && side is >= GameWindow.ShortestSide and <= GameWindow.LongestSide;
}
