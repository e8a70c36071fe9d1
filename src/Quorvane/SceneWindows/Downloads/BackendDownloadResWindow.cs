/*
 * Holds back the entry to a scene until its packages are on the device. CheckScene collects them
 * and runs the callback straight away if all are finished; otherwise it opens the window with
 * both. The window queues what is missing, asking first for consent or about a running download
 * where needed, then polls the package states on each update. Once all are finished it destroys
 * itself and runs the callback; closing it earlier drops the callback, but withdraws nothing from
 * the queue.
 */
using System.Globalization;
using static Quorvane.Core.BackendDownloadManager;

namespace Quorvane.SceneWindows;

/// <summary>
/// The gate before every scene: it fetches the packages that are missing, with the player's consent, and then goes on.
/// Parameters: the packages, and the action that goes on.
/// </summary>
public sealed class BackendDownloadResWindow : WindowBase
{
    public const string Group = "backenddownload";

    /// <summary>Real seconds in which a tap on the background is taken for the second half of a double tap.</summary>
    private const float DoubleTapTime = 0.4f;

    public Slider DownloadProgress = null!;

    /// <summary>Its parameter is the percentage.</summary>
    public LanguageTextBox DownloadProgressText = null!;

    public DynamicEventGameObject Background = null!;
    public DynamicEventGameObject CloseButton = null!;

    private List<ResourceInfo> mResourceInfo = [];
    private Action? mCallback;
    private StartBackendDownloadWindow? mConflict;
    private string mShownPercent = "";
    private double mAppearedAt;

    private static BackendDownloadManager Downloads => BackendDownloadManager.GetSingleton();

    /// <inheritdoc cref="CheckScene(SceneInfo, Action)"/>
    public static void CheckScene(int sceneId, Action callback)
    {
        // An id without a scene ends here: no window opens and the callback is not run.
        if (SceneManager.GetSingleton().GetSceneInfo(sceneId) is { } sceneInfo)
        {
            CheckScene(sceneInfo, callback);
        }
    }

    /// <summary>Goes on once the scene and its sub-scenes are on the device: at once, later, or never if the player gives up.</summary>
    public static void CheckScene(SceneInfo sceneInfo, Action callback)
    {
        var catalogue = SceneManager.GetSingleton();
        var subScenes = catalogue.GetRelationInfo(sceneInfo.SceneId)?.SubSceneId.Select(catalogue.GetSceneInfo) ?? [];
        // Scenes without a package drop out, and a package shared by several scenes counts once.
        var packages = subScenes.OfType<SceneInfo>().Prepend(sceneInfo)
            .Select(scene => Downloads.GetResourceInfo(scene.GroupFileName))
            .OfType<ResourceInfo>().Distinct().ToList();
        // Also true for an empty list, so a window opened from here has at least one package.
        if (packages.TrueForAll(IsFinished))
        {
            callback();
        }
        else
        {
            WindowManager.Open(nameof(BackendDownloadResWindow), Group, [packages, callback]);
        }
    }

    public override void OnCreated(object?[] param)
    {
        (mResourceInfo, mCallback) = (param.At<List<ResourceInfo>>(0), param.Optional<Action>(1));
        Background.Click += OnBackgroundClick;
        CloseButton.Click += _ => Node.Destroy();
        ShowProgress(0);
        // Packages already queued or loading need no question; the window then only watches them.
        if (mResourceInfo.Exists(IsMissing))
        {
            RequestDownload();
        }
    }

    public override void OnAppearance() => mAppearedAt = Time.Real;

    public override void OnClosed() => mConflict?.Node.Destroy();

    protected override void OnUpdate()
    {
        // A closed window must not count again, or the callback could run after the player gave
        // up, or twice.
        if (Node.IsDoomed)
        {
            return;
        }

        var finished = mResourceInfo.Count(IsFinished);
        if (mResourceInfo is not [var only])
        {
            // Several packages advance the bar by whole packages: one of three finished gives
            // 0.33, shown as 33%. Without the cast the integer division would stay at 0 until the
            // end.
            ShowProgress((float)finished / mResourceInfo.Count);
        }
        else if (!IsMissing(only))
        {
            ShowProgress(only.DownloadCallback?.Progress ?? 0);
        }

        if (finished == mResourceInfo.Count)
        {
            Node.Destroy();
            mCallback?.Invoke();
        }
    }

    private static bool IsFinished(ResourceInfo package) => package.State == DownloadState.Finished;

    private static bool IsMissing(ResourceInfo package) => package.State == DownloadState.None;

    private void RequestDownload()
    {
        switch (Settings.GetInt(BackendDownloadQuest))
        {
            // A refusal is not final: the next missing package asks again.
            case BackendDownloadFollow.NotAsked or BackendDownloadFollow.Refused:
                YesNoMsgBox.ShowTop(BackendDownloadFollow.QuestionText, YesNoMsgBox.ButtonStyle.YesNo, OnConsent);
                break;
            // Only a lone package asks whether to wait; several go to the front of the queue
            // without this question.
            case BackendDownloadFollow.Agreed
                when mResourceInfo is [var only] && Downloads.GetDownloadingResInfo() is { } running && running != only:
                mConflict = StartBackendDownloadWindow.Show(OnConflictAnswer);
                break;
            case BackendDownloadFollow.Agreed:
                QueueFirst();
                break;
        }
    }

    private void OnConsent(bool yes)
    {
        Settings.SetInt(BackendDownloadQuest, yes ? BackendDownloadFollow.Agreed : BackendDownloadFollow.Refused);
        if (!yes)
        {
            Node.Destroy();
            return;
        }

        if (mResourceInfo.Count > 1)
        {
            BackendDownloadFollow.StartDownload();
        }

        QueueFirst();
    }

    private void OnConflictAnswer(bool waitInLine)
    {
        // Waiting gives up this entry, since the callback goes with the window, but the package is
        // still queued below.
        if (waitInLine)
        {
            Node.Destroy();
        }
        else
        {
            Downloads.AbortDownloading();
        }

        QueueFirst();
    }

    // Backwards, since each package goes in ahead of the one before.
    private void QueueFirst()
    {
        // For A, B, C the insertions run C, B, A, which leaves A next in line.
        foreach (var package in mResourceInfo.Where(IsMissing).Reverse())
        {
            Downloads.InsertDownloadToNext(package.ResName);
        }
    }

    private void OnBackgroundClick(PointerEvent pointer)
    {
        if (Time.Real - mAppearedAt >= DoubleTapTime)
        {
            Node.Destroy();
        }
    }

    private void ShowProgress(float progress)
    {
        DownloadProgress.Value = progress;
        // Halves round up, as the player would.
        if ((DownloadProgress.Value * 100).ToString("F0", CultureInfo.InvariantCulture) + "%" is var percent && percent != mShownPercent)
        {
            // The text is set only when the rounded percentage changes, not on every update; the
            // empty start value lets the first 0% through.
            mShownPercent = percent;
            DownloadProgressText.SetParams(percent);
        }
    }
}
