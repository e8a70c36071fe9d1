namespace Quorvane.SceneWindows;

/// <summary>
/// Gets a hint for a scene whose clock runs, and is the prompt that can come before. Parameters: the actions that pause
/// and resume the scene, and the one that is told whether an ad is owed (never) and whether to show a hint.
/// </summary>
public sealed class TimeLogicAdWhenEndWindow : WindowBase
{
    public const string DontDisapearKey = "TimeLogicAdWhenEnd_DontDisapear";

    public DynamicEventGameObject NoButton = null!;
    public DynamicEventGameObject AdButton = null!;
    public Toggle DontDisapear = null!;

    private Action<bool, bool> mFinished = null!;
    private Action mResume = null!;

    /// <summary>Pauses the scene for <see cref="ShowAd"/>.</summary>
    public static void Show(SceneData sceneData, Action pause, Action resume, Action<bool, bool> finished)
    {
        pause();
        ShowAd(resume, finished);
    }

    /// <summary>Pays for a hint from the stock, or else with an ad. The scene is resumed with or without one.</summary>
    public static void ShowAd(Action resume, Action<bool, bool> finished)
    {
        var record = Myself.GetSingleton().PlayerData;
        if (record.hintFindout > 0)
        {
            record.AddHintFindout(-1);
            finished(false, true);
            resume();
        }
        else
        {
            new AdOffer().Show(() => finished(false, true), resume);
        }
    }

    public override void OnCreated(object?[] param)
    {
        (mResume, mFinished) = (param.At<Action>(1), param.At<Action<bool, bool>>(2));
        NoButton.Click += _ => OnBackClick();
        AdButton.Click += AdButton_Click;
        param.At<Action>(0)();
    }

    public override void OnBackClick()
    {
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            mFinished(false, false);
            mResume();
        }
    }

    private void AdButton_Click(PointerEvent pointer)
    {
        if (Node.IsDoomed)
        {
            return;
        }

        if (DontDisapear.IsOn)
        {
            Settings.SetInt(DontDisapearKey, 1);
        }

        Node.Destroy();
        ShowAd(mResume, mFinished);
    }
}
