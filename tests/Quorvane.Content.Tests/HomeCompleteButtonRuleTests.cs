/*
 * Checks that a completion button with too few faces is reported. The constructor supplies text 7,
 * which the faces refer to, and the theory writes a window with a given number of faces and reads
 * the mistakes of that window alone.
 */
using Quorvane.Home;

namespace Quorvane.Content.Tests;

public sealed class HomeCompleteButtonRuleTests : IDisposable
{
    private readonly TestContent mContent = new();

    public HomeCompleteButtonRuleTests()
    {
        // The window and the rule are reached through their assemblies, and this list replaces the
        // former one.
        mContent.Options = mContent.Options with { Assemblies = [typeof(HomeRepairCompleteWindow).Assembly, typeof(HomeCompleteButtonRule).Assembly] };
        mContent.With("texts/English/a.txt", "7 Done!\n");
    }

    public void Dispose() => mContent.Dispose();

    [Theory]
    [InlineData(4, null)]
    [InlineData(2, "The button has 2 faces, and needs one for each of Repair, Plant, Grow, MoveIn")]
    public void TheCompletionButtonHasAFaceForEachThingItCompletes(int faces, string? reason)
    {
        // The faces are alike, so only their number can decide the result: 4 pass, and 2 fall
        // short of the four things that the message lists.
        var items = string.Concat(Enumerable.Repeat("""<Item Text="7" Icon="-" />""", faces));
        mContent.With("windows/home/Gate.xml", $"""
            <Node>
              <HomeRepairCompleteWindow CompleteButton="@Button" Caption="@Button" CaptionIcon="@Button"><Faces>{items}</Faces></HomeRepairCompleteWindow>
              <Node name="Button"><Image /><LanguageTextBox /><DynamicEventGameObject /></Node>
            </Node>
            """);

        // Mistakes reported against other paths are left out, so they can't upset the count below.
        var mistakes = mContent.Mistakes().Where(line => line.StartsWith("windows/home/Gate.xml(", StringComparison.Ordinal)).ToList();

        Assert.True((reason is null ? 0 : 1) == mistakes.Count, string.Join('\n', mistakes));
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake));
    }
}
