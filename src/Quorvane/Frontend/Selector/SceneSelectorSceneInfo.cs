using System.Globalization;
using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.Frontend;

/// <summary>The panel that tells how the player stands with the scene in a selector's centre. It fades from scene to scene.</summary>
public sealed class SceneSelectorSceneInfo : Component
{
    public TweenFloatValue FadeOut = new(1, 0, 0.1f);
    public TweenFloatValue FadeIn = new(0, 1, 0.2f);
    public TweenAlpha TweenAlpha = null!;

    /// <summary>Marks a master scene.</summary>
    public Node Circle2Image = null!;

    /// <summary>A template may leave the title to the cards.</summary>
    public LanguageTextBox? TitleName;
    public Node LockImage = null!;

    /// <summary>Its parameter is the percentage of moons won.</summary>
    public LanguageTextBox Progress = null!;
    public Slider ProgressBar = null!;

    /// <summary>Shown for a newly unlocked scene, when all the tweens in it are played.</summary>
    public Node PlayUnlockImage = null!;

    /// <summary>What it takes to open the master scenes.</summary>
    public Node Separator = null!;
    public Text SeparatorMoonCountText = null!;
    public Text SeparatorAchievementText = null!;
    public SceneWindowMasterIconCollection MasterIcons = null!;

    // Places that a template may name; the panel does not drive them.
    public Node? StarCount;
    public Node? SpecialTag;
    public Node? TowerStatus;
    public Node? TowerTime;
    public Node? MoonList;
    public Node? SurvivalLevelText;

    private (SceneInfo Info, bool PlayUnlock)? mNext;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    private IEnumerable<Tweener> UnlockTweens => PlayUnlockImage.GetAllInChildren<Tweener>(includeInactive: true);

    /// <summary>A scene that an ad would open counts as open.</summary>
    public static bool SceneIsLock(SceneInfo info) =>
        Record.SceneIsLock(info.SceneName) is not (PlayerData.SceneLockType.Unlock or PlayerData.SceneLockType.AdLock);

    /// <summary>Fades over to a scene. Of those that are asked for during a fade, only the last is shown.</summary>
    public void ShowSceneInfo(SceneInfo info, bool playUnlock) => mNext = (info, playUnlock);

    /// <summary>Shows a scene at once.</summary>
    public void SetSceneInfo(SceneInfo info, bool unlock)
    {
        TitleName?.TextId = info.Name;
        LockImage.Active = SceneIsLock(info);
        PlayUnlockImage.Active = unlock;
        Circle2Image.Active = info.HasMasterTag();
        ProgressBar.Node.Active = HasMoons(info);
        if (HasMoons(info))
        {
            var percent = SceneManager.GetSingleton().GetTotalSceneMoonProgress(info);
            ProgressBar.Value = percent / 100f;
            Progress.SetParams($" {percent}%");
        }

        Separator.Active = ShowsMasterRequirement(info);
        SeparatorMoonCountText.Value = GameSetting.GetSingleton().SecondModeMoon.ToString(CultureInfo.InvariantCulture);
        SeparatorAchievementText.Value = GameSetting.GetSingleton().SecondModeAchievement.ToString(CultureInfo.InvariantCulture);
        MasterIcons.Node.Active = info.IsMaster() && !Separator.Active;
        if (MasterIcons.Node.Active)
        {
            MasterIcons.Point = Record.GetOrNewScene(info.SceneName)?.masterPoint ?? 0;
        }
    }

    internal static bool HasMoons(SceneInfo info) =>
        info.Prototype is ProtoType.PT_Normal or ProtoType.PT_Speaial or ProtoType.PT_SpecialEndless or ProtoType.PT_Text;

    internal static bool ShowsMasterRequirement(SceneInfo info) =>
        info.Type == SceneType.MasterSeparator || (info.IsMaster() && !Record.OpenMaster());

    protected override void OnEnable() => StartRoutine(ShowQueuedScenes());

    private Steps ShowQueuedScenes()
    {
        while (true)
        {
            if (mNext is not var (info, playUnlock))
            {
                yield return null;
                continue;
            }

            mNext = null;
            yield return Fade(FadeOut);
            SetSceneInfo(info, playUnlock);
            foreach (var tween in UnlockTweens)
            {
                tween.Enabled = false;
                tween.ResetAll();
            }

            yield return Fade(FadeIn);
            foreach (var tween in UnlockTweens)
            {
                tween.PlayForward();
            }
        }
    }

    private IAwaitable Fade(TweenFloatValue fade)
    {
        fade.Apply(TweenAlpha);
        TweenAlpha.Replay(forward: true);
        return Wait.RealSeconds(fade.Duration);
    }
}
