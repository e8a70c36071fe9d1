namespace Quorvane.Game;

/// <summary>Offers to fetch the downloadable scenes in the background, once the player has won a certain scene.</summary>
public sealed class BackendDownloadFollow : FollowBase
{
    /// <summary>Asks whether to download.</summary>
    public const int QuestionText = 1349;

    /// <summary>The answers stored under <see cref="BackendDownloadManager.BackendDownloadQuest"/>.</summary>
    public const int NotAsked = 0, Agreed = 1, Refused = 2;

    private static readonly PerRun<bool> mHasDownload = new();

    /// <summary>Queues every downloadable scene, in the order in which the player will meet them. Acts once in a run.</summary>
    public static void StartDownload()
    {
        if (mHasDownload.Value)
        {
            return;
        }

        mHasDownload.Value = true;
        var groups = TableManager.GetSingleton().GetTable("ResourceGroup");
        var scenes = SceneManager.GetSingleton().SceneInfoOrder
            .Where(scene => scene is { Enable: 1, Order: >= 0 } && (string?)groups.Find(scene.GroupFileName)?["Download"] == "1")
            .OrderBy(scene => scene.Order == 0);
        foreach (var scene in scenes)
        {
            BackendDownloadManager.GetSingleton().AddDownloadQueue(scene.GroupFileName);
        }
    }

    public override void OnEnterSceneSelector()
    {
        if (Myself.GetSingleton().PlayerData.GetScene(GameSetting.GetSingleton().TouchDLSceneName) is not { success: > 0 })
        {
            return;
        }

        switch (Settings.GetInt(BackendDownloadManager.BackendDownloadQuest))
        {
            case NotAsked:
                YesNoMsgBox.ShowTop(QuestionText, YesNoMsgBox.ButtonStyle.YesNo, OnAnswer);
                break;
            case Agreed:
                StartDownload();
                break;
        }
    }

    private static void OnAnswer(bool yes)
    {
        Settings.SetInt(BackendDownloadManager.BackendDownloadQuest, yes ? Agreed : Refused);
        if (yes)
        {
            StartDownload();
        }
    }
}
