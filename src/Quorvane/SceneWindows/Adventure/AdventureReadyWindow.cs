using static Quorvane.Scenes.SceneLogicBase;

namespace Quorvane.SceneWindows;

/// <summary>
/// Before each round of an adventure: a coin toss lets the player pick either the next scene out of three, with the prop
/// fixed, or a prop out of several, with the scene fixed. The other cards fade, the chosen pair plays, and the pick is
/// reported. The opener switches to the round and destroys the window on the way.
/// Parameters: the run's <see cref="AdventureData"/>, and the report of the scene id and the prop.
/// </summary>
public sealed class AdventureReadyWindow : WindowBase
{
    public const string WindowName = nameof(AdventureReadyWindow);
    public const string Group = "adventureready";

    /// <summary>The scene cards' pictures: exactly three.</summary>
    public Image[] SceneImageList = [];

    /// <summary>The buttons of the scene cards, in the same order.</summary>
    public DynamicEventGameObject[] SceneButtonList = [];

    public LanguageTextBox[] SceneTextList = [];

    /// <summary>Each card's flourish when it is chosen. Its node fades, by its <see cref="TweenAlpha"/>, when another is.</summary>
    public Animator[] SceneAniList = [];

    /// <summary>The prop cards' icons: three or more.</summary>
    public Image[] PropImageList = [];

    public DynamicEventGameObject[] PropButtonList = [];
    public LanguageTextBox[] PropTextList = [];
    public Animator[] PropAniList = [];

    /// <summary>The props on offer, at least one for every prop card; shuffled for each opening.</summary>
    public GamePropType[] PropList = [GamePropType.Half, GamePropType.ExtraTime, GamePropType.Hint, GamePropType.Freeze, GamePropType.Bigger, GamePropType.Radar];

    /// <summary>Seconds between the end of the flourishes and the report.</summary>
    public float DelayTime = 0.4f;

    /// <summary>
    /// Seconds after opening in which a tap picks nothing: the window opens under the lobby's Start button, and the second
    /// tap of a quick double tap there would pick a card that the player has not seen.
    /// </summary>
    public float BlindSeconds = 0.4f;

    /// <summary>Rings as a card is chosen.</summary>
    public Sound? PickClip;

    /// <summary>Says what the player picks: shown when it is a scene.</summary>
    public Node? PickSceneTitle;

    /// <summary>Shown when the player picks a prop.</summary>
    public Node? PickPropTitle;

    private GamePropSprite mPropSprite = new();
    private GamePropText mPropText = new();
    private bool mSceneAniFinished;
    private bool mPropAniFinished;
    private bool mSelectType;
    private bool mChosen;
    private double mOpenedAt;
    private int[] mSceneList = [];
    private AdventureData mAdventureData = null!;
    private Action<int, GamePropType>? mUserSelectFunc;

    /// <summary>True when the player picks the scene, false when the prop.</summary>
    public bool PicksScene => mSelectType;

    /// <summary>The scenes on offer.</summary>
    public IReadOnlyList<int> SceneList => mSceneList;

    public override void OnCreated(object?[] param)
    {
        var resources = GameProcedureHelper.Get()?.GlobalUIResHelper;
        (mPropSprite, mPropText) = (resources?.PropSprite ?? new(), resources?.PropText ?? new());
        mSelectType = Rng.Value > 0.5f;
        mAdventureData = param.At<AdventureData>(0);
        mUserSelectFunc = param.Optional<Action<int, GamePropType>>(1);
        mOpenedAt = Time.Real;

        // The lobby checks the relation before it charges anything; a short one here is a fault of the table.
        mSceneList = mAdventureData.GenerateRandomScene(SceneImageList.Length)
            ?? throw new InvalidOperationException($"The adventure {mAdventureData.TargetSceneId} has fewer than {SceneImageList.Length} scenes.");
        mAdventureData.GenerateRandomProp(PropList);
        PickSceneTitle?.Active = mSelectType;
        PickPropTitle?.Active = !mSelectType;
        for (var i = 0; i < SceneImageList.Length; i++)
        {
            SceneAniList[i].Node.Active = mSelectType || i == 0;
            ShowScene(i, mSceneList[i]);
            if (mSelectType)
            {
                Wire(SceneButtonList[i], i, scenePicked: true);
            }
        }

        for (var i = 0; i < PropImageList.Length; i++)
        {
            PropAniList[i].Node.Active = !mSelectType || i == 0;
            ShowProp(i, PropList[i]);
            if (!mSelectType)
            {
                Wire(PropButtonList[i], i, scenePicked: false);
            }
        }
    }

    /// <summary>The back key would leave the run with nowhere to go: the player picks, always.</summary>
    public override void OnBackClick()
    {
    }

    // Only the first tap counts: a second would start the flourishes again and report another pick.
    private void Choose(int id, bool scenePicked)
    {
        if (mChosen || Time.Real - mOpenedAt < BlindSeconds)
        {
            return;
        }

        mChosen = true;
        SoundHelper.Play(PickClip);
        var (sceneIndex, propIndex) = scenePicked ? (id, 0) : (0, id);
        StartRoutine(PlayAni(SceneAniList, sceneIndex, () => mSceneAniFinished = true));
        StartRoutine(PlayAni(PropAniList, propIndex, () => mPropAniFinished = true));
        StartRoutine(AniFinish(mSceneList[sceneIndex], PropList[propIndex]));
    }

    /// <summary>The other cards fade, and then the chosen one plays its clip.</summary>
    private static Steps PlayAni(Animator[] anis, int id, Action finishFunc)
    {
        var fade = 0f;
        for (var i = 0; i < anis.Length; i++)
        {
            if (i != id && anis[i].Node.Get<TweenAlpha>() is { } tween)
            {
                tween.PlayForward();
                fade = tween.duration;
            }
        }

        yield return Wait.Seconds(fade);
        var clip = anis[id].Clips[0];
        anis[id].Play(clip.Name);
        yield return Wait.Seconds(clip.Length);
        finishFunc();
    }

    private Steps AniFinish(int sceneId, GamePropType prop)
    {
        yield return Wait.Until(() => mSceneAniFinished && mPropAniFinished);
        yield return StartRoutine(DelayEnterScene(sceneId, prop));
    }

    private Steps DelayEnterScene(int sceneId, GamePropType prop)
    {
        yield return Wait.Seconds(DelayTime);
        mUserSelectFunc?.Invoke(sceneId, prop);
    }

    private void ShowScene(int card, int sceneId)
    {
        var info = SceneManager.GetSingleton().GetSceneInfo(sceneId);
        if (info is null)
        {
            return;
        }

        if (info.Icon.Length > 0)
        {
            SceneImageList[card].Sprite = UIUtility.CreateSpriteByRawGroup(info.Icon, GroupName) ?? SceneImageList[card].Sprite;
        }

        SceneTextList[card].TextId = info.Name;
    }

    private void ShowProp(int card, GamePropType prop)
    {
        PropImageList[card].Sprite = mPropSprite.Get(prop) ?? PropImageList[card].Sprite;
        PropTextList[card].TextId = mPropText.Get(prop);
    }

    private void Wire(DynamicEventGameObject button, int id, bool scenePicked)
    {
        button.UserData = id;
        button.Click += scenePicked ? _ => SceneListIcon_Click(button) : _ => PropListIcon_Click(button);
    }

    /// <param name="card">The hub of the card, whose user data is the card's place.</param>
    private void SceneListIcon_Click(DynamicEventGameObject card) => Choose((int)card.UserData!, scenePicked: true);

    /// <param name="card">The hub of the card, whose user data is the card's place.</param>
    private void PropListIcon_Click(DynamicEventGameObject card) => Choose((int)card.UserData!, scenePicked: false);
}
