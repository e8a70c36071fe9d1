/*
 * Checks the tween settings that a cross-fade needs. A window with a CrossFadeUI is built with
 * both settings or with one of them left out.
 */
namespace Quorvane.Content.Tests;

public sealed class FadeTweenRuleTests
{
    /// <summary>
    /// Both settings are needed together. Leaving out either one gives a single mistake, and its
    /// text names PingPong even when ignoreTimeScale is what is absent.
    /// </summary>
    [Theory]
    [InlineData("style='PingPong' ignoreTimeScale='true'", false)]
    [InlineData("ignoreTimeScale='true'", true)]
    [InlineData("style='PingPong'", true)]
    public void ACrossFadeFadesBackOnRealTime(string settings, bool mistaken)
    {
        using var content = new TestContent().WithWindow($"""
            <Node anchor='fill'>
              <CanvasGroup /><TweenAlpha {settings} Enabled='false' /><CrossFadeUI CanvasGroup='@.' TweenAlpha='@.' />
            </Node>
            """);
        content.Options = content.Options with { Assemblies = [typeof(FadeTweenRule).Assembly, typeof(UI.CrossFadeUI).Assembly] };

        var mistakes = content.Mistakes();

        Assert.Equal(mistaken ? 1 : 0, mistakes.Length);
        Assert.All(mistakes, mistake => Assert.Contains("PingPong", mistake));
    }
}
