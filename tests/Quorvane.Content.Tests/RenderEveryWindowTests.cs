using Quorvane.Scenes;
using Quorvane.UI;

namespace Quorvane.Content.Tests;

/// <summary>The render tool draws every window of the game's own content, as its opener would open it.</summary>
public sealed class RenderEveryWindowTests : IDisposable
{
    /// <summary>Windows that the tool once drew half or not at all, with what they logged.</summary>
    private static readonly string[] Drawn =
    [
        "ui_sceneselector/MainWindow", "ui_profile/ProfileWindow", "ui_playerlevelaward/PlayerLevelAwardWindow_ios",
        .. new[]
        {
            "TimerWindow", "TimeoutWindow", "NewTimeoutWindow", "SceneSpriteListWindow", "SceneDifferenceWindow",
            "ScenePairCountWindow", "SceneSpriteCountWindow", "SceneSpriteDayNightCountWindow", "SceneTextWindow",
        }.Select(hud => "ui_scenespritelist/" + hud),
    ];

    /// <summary>What windows that show the game server's answers log without it, as the tool has none.</summary>
    private static readonly Dictionary<string, string[]> Offline = new()
    {
        ["MailWindow"] = ["<Quorvane> Failed to WaitForHttpProgressCallback:NoInternet"],
    };

    private readonly TempFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    [Fact]
    public void EveryWindowRendersWithoutALoggedError()
    {
        var content = Content();
        var windows = content.Templates.Where(template => Stage.IsWindow(template, content.Components)).ToList();
        Assert.Contains(windows, window => window.Address == "ui_sceneselector/MainWindow");

        var answers = windows.ToDictionary(
            window => window.Address,
            window => new Snapshot(window.Address, mFolder["window.png"]) { Seconds = 0.1 }.Take(content)
                .Select(answer => answer.Split('\n')[0]).Except(Offline.GetValueOrDefault(window.Name, [])).ToList());

        // A window either draws with nothing logged, or answers only what it needs, as the overlays of the house do.
        var logged = answers.Where(answer => answer.Value.Any(line => !line.Contains(" needs ", StringComparison.Ordinal)));
        var report = logged.Select(answer => $"{answer.Key}: {string.Join('\n', answer.Value)}").ToList();
        Assert.True(report.Count == 0, string.Join('\n', report));
        Assert.All(Drawn, address => Assert.Empty(answers[address]));
        Assert.Equal(
            "HomeMarkLockWindow needs what its opener passes: Parameter 0 should be HomeMark, and is missing.",
            answers["ui_home/HomeMarkLockWindow"].Single());
    }

    /// <summary>The global edition's title is drawn as its player first meets it: over its picture, asking how to log in.</summary>
    [Fact]
    public void TheGlobalTitleOffersItsWaysToLogIn()
    {
        Assert.Empty(new Snapshot("ui_opening/GlobalOpeningWindow", mFolder["title.png"]) { Taps = ["Guest"] }.Take(Content()));
    }

    /// <summary>Spot the difference deals its two sides in a visit: the tool draws both, not two empty frames.</summary>
    [Fact]
    public void ADifferenceSceneIsDrawnWithBothItsSides()
    {
        var content = Content();
        using var stage = new Stage(content);
        var scene = stage.OpenDealtScene(content.Templates.First(template => template.Address == "scenes_theatre/Rehearsal"), out var failure)?.Get<Scene>();
        Assert.True(scene is not null, failure);
        scene.ShowTimeOfDay(day: true);
        Assert.All(scene.LogicBackgroundNodes, side =>
            Assert.True(side.IsActiveInTree && side.Require<MapScrollView>().Content.GetAllInChildren<Actor>().Count > 0, side.Name));
    }

    private ContentModel Content()
    {
        var problems = new Problems();
        // The packed bundles are those beside the tests; the scripts' files matter only to packing.
        var script = typeof(RenderEveryWindowTests).Assembly.Location;
        var options = new ContentOptions(ContentFolder(), AppContext.BaseDirectory, mFolder["cache"])
        {
            Files = new Dictionary<string, string> { ["ClientScript_dll"] = script, ["ClientScript_pdb"] = script },
        };
        var content = new ContentModel(options, problems);
        Assert.False(problems.Any, string.Join('\n', problems.Lines));
        return content;
    }

    /// <summary>The game's content folder, above the folder that the tests run in.</summary>
    private static string ContentFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "skin")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }
}
