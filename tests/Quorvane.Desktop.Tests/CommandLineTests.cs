/*
 * Runs the command line in memory and looks at its four results: exit code, options handed to the
 * game, output and errors. Run passes a callback in place of the game, so the tests see what would
 * be played without opening a window.
 */
using System.Drawing;

namespace Quorvane.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void OptionsReachTheGame()
    {
        Assert.Equal(new Options(null, null, Software: false), Run().Played);
        // A folder name that begins with @ and holds a space must arrive unchanged.
        Assert.Equal(
            new Options("@my saves", new Size(800, 600), Software: true),
            Run("--software", "--data-dir", "@my saves", "--size", "800x600").Played);
        // The slash at the end of the address is dropped.
        Assert.Equal("https://example.com/game", Run("--web-config", "https://example.com/game/").Played?.WebConfig);
    }

    [Theory]
    [InlineData("--help", "--size <WxH>")]
    [InlineData("--version", ".")]
    public void AQuestionIsAnsweredWithoutPlaying(string option, string answer)
    {
        var run = Run(option);

        Assert.Equal((0, null, ""), (run.ExitCode, run.Played, run.Errors));
        Assert.Contains(answer, run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The arguments are split at spaces, so a repeated --size is four arguments. The height
    /// 99999999999 does not fit an int, and must still be answered with the permitted range.
    /// </summary>
    [Theory]
    [InlineData("--sofware", "--sofware")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--size", "--size")]
    [InlineData("--size 540", "'540'")]
    [InlineData("--size 0x0", "'0x0'")]
    [InlineData("--size 540x99999999999", "from 180 to 8192")]
    [InlineData("--size 540x960 --size 540x960", "--size")]
    [InlineData("--web-config example.com", "'example.com'")]
    [InlineData("--web-config file:///etc", "http or https")]
    [InlineData("--web-config http://example.com/?a=1", "--web-config")]
    public void AMistakeGetsOneLine(string arguments, string reason)
    {
        var run = Run(arguments.Split(' '));

        Assert.Equal((CommandLine.BadUsage, null, ""), (run.ExitCode, run.Played, run.Output));
        Assert.Contains(reason, Assert.Single(run.Errors.TrimEnd().Split('\n')), StringComparison.Ordinal);
    }

    private static (int ExitCode, Options? Played, string Output, string Errors) Run(params string[] arguments)
    {
        // Stays null unless the callback runs, which is how a test knows that no game was started.
        Options? played = null;
        using StringWriter output = new(), errors = new();
        var exitCode = CommandLine.Run(arguments, options => played = options, output, errors);
        return (exitCode, played, output.ToString(), errors.ToString());
    }
}
