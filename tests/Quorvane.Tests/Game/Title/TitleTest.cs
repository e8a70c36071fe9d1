namespace Quorvane.Tests.Game;

/// <summary>The whole game, about to start, with stand-ins for the screens behind the title.</summary>
public abstract class TitleTest : IDisposable
{
    protected const string Theme = "music/moonlight";

    protected TitleTest() =>
        Game.Install("scenes_study", new TestBundle().Template(SceneInfo.MainSceneName, "<Node><DiaryScene /></Node>"));

    protected TestGame Game { get; } = new();

    protected int AccountLogins => Game.Sdk.Received("qkOpenSDKLogin").Count;

    protected bool IsSwitching => LoadingManager.GetSingleton().IsSwitching;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <summary>Runs until the title is uncovered and no login is under way, and answers the text ids of the notices on the way.</summary>
    protected List<int> WatchLogin()
    {
        HashSet<MsgBox> notices = [];
        Game.Step(2);
        Game.RunUntil(() =>
        {
            notices.UnionWith(Game.Root.UIRoot.Node.GetAllInChildren<MsgBox>());
            return Game.IsTitleAtRest;
        });
        return [.. notices.Select(notice => notice.MsgText.TextId)];
    }

    protected void TapTitle() => Game.Tap(Game.Title.Background);
}
