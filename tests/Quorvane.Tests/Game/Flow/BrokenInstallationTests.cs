/*
 * Starts the game from a copied installation that lacks one global bundle, and checks that it
 * still reaches the title but goes no further. CopyWithout builds that folder under the machine's
 * data folder before the game starts.
 */
namespace Quorvane.Tests.Game;

public sealed class BrokenInstallationTests
{
    private static readonly string[] NeededForTheTitle =
        ["boot", "fonts", "il", "tables", "ui_startup", "ui_opening", "ui_global", "scenes_global"];

    [Theory]
    [InlineData("ui_global")]
    [InlineData("scenes_global")]
    public void WithoutAGlobalBundleTheSplashGivesWayToATitleThatLogsNobodyIn(string lost)
    {
        using var game = new TestGame(configure: machine => machine with { ShippedFolder = CopyWithout(lost, machine) });
        game.GoOnline();
        game.Step(2);

        game.RunUntil(() => game.IsTitleAtRest, seconds: 20);
        // This tap would normally open the login, so the empty qkOpenSDKLogin record below shows
        // that it is refused.
        game.Tap(game.Title.Background);
        game.Run(1);

        Assert.Contains("Load game error", game.TakeErrors());
        Assert.Empty(game.Sdk.Received("qkOpenSDKLogin"));
        Assert.Null(GameProcedureHelper.Get()!.GlobalSceneResHelper);
    }

    private static string CopyWithout(string lost, Machine machine)
    {
        var folder = Directory.CreateDirectory(Path.Combine(machine.DataFolder, "installation")).FullName;
        foreach (var name in NeededForTheTitle.Where(name => name != lost))
        {
            // With the bundles that lend it pictures and sounds.
            using var bundle = Bundle.Open(Path.Combine(machine.ShippedFolder, name));
            // Several bundles may need the same one, hence the overwrite. The lost bundle stays
            // absent only while no copied bundle lists it among its needs.
            foreach (var copied in bundle.Needs.Prepend(name))
            {
                File.Copy(Path.Combine(machine.ShippedFolder, copied), Path.Combine(folder, copied), overwrite: true);
            }
        }

        return folder;
    }
}
