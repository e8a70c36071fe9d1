/*
 * Checks that a part which covers another takes every tap meant for it. One window is built with a
 * Bar inside a Door, and the data decides how far the Bar reaches.
 */
namespace Quorvane.Content.Tests;

public sealed class CoverRuleTests
{
    /// <summary>
    /// An inset of -2 makes Bar overlap Door on all sides. An inset of 20 on one side leaves a
    /// strip of Door uncovered, which is the mistake. Bar is inactive in the template and is judged
    /// all the same.
    /// </summary>
    [Theory]
    [InlineData("anchor='fill' inset='-2'", null)]
    [InlineData("anchor='fill' inset='0 0 20 0'", "\"Bar\" must take every tap on \"Door\"")]
    public void ACoverTakesEveryTapOnWhatItCovers(string place, string? reason)
    {
        using var content = new TestContent().WithWindow($"""
            <Node anchor="fill">
              <Shutter Door="@Door" Bar="@Door/Bar" />
              <Node name="Door" size="400 120">
                <ClickArea />
                <Node name="Bar" {place} active="false"><ClickArea /></Node>
              </Node>
            </Node>
            """);
        content.Options = content.Options with { Assemblies = [typeof(CoverRule).Assembly, typeof(Shutter).Assembly, typeof(UI.ClickArea).Assembly] };

        var mistakes = content.Mistakes();

        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake));
    }
}
