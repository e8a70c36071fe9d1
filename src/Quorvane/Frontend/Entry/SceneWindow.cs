using static Quorvane.Game.PlayerData;
using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.Frontend;

/// <summary>
/// The dialog between a scene's card and the scene: how far the player has come, what entering costs, or why it is locked.
/// Parameters: the scene's id, and the action that brings the selector back when the dialog is dismissed.
/// </summary>
public sealed partial class SceneWindow : WindowBase
{
    private const int NormalTextId = 1333;
    private const int SpecialTextId = 1399;
    private const int RiddleTextId = 1335;
    private const float SecondsAfterBackAction = 0.2f;

    /// <summary>Fades the dialog in and out; the back action waits for it.</summary>
    public TweenAlpha BackgroundTA = null!;
    public DynamicEventGameObject Background = null!;
    public LanguageTextBox TitleText = null!;

    /// <summary>Its parent is the tag that it is written on.</summary>
    public LanguageTextBox TypeText = null!;
    public DynamicEventGameObject StartButton = null!;
    public SceneWindowSpecialNode SpecialNode = null!;
    public SceneWindowNormalNode NormalNode = null!;
    public SceneWindowMasterNode MasterNode = null!;
    public MoonList Moonlist = null!;

    /// <summary>Keeps the template's picture for a row without an icon.</summary>
    public Image Picture = null!;

    /// <summary>Plain and locked, plain and open, master and locked, master and open. The second holds the tiers.</summary>
    public Node[] LockZuVuImages = [];

    /// <summary>Real seconds until the buttons respond, so that a double tap on the card does nothing here.</summary>
    public float DisableInputTime = 1;

    // Places that a template may name; the dialog does not drive them.
    public TweenPosition? TitleTextTP;
    public Node? LockImage;

    // Of the scene that was opened, whichever of its tiers is shown.
    private SceneLockType mSceneIsLock;
    private SceneData? mSceneData;
    private Action? mBackFunc;
    private bool mIsClosing;

    /// <summary>The row that is shown: at first the opened scene's, then that of the chosen tier.</summary>
    public SceneInfo? MainSceneInfo { get; private set; }

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    /// <summary>The gold that it takes to open a scene before the player has the moons for it.</summary>
    public static int OpenSceneByGold(SceneInfo info) =>
        GameSetting.GetSingleton().SellGoldPerMoon * (info.UnlockMoon - Record.GetPlayerMoonCount(SceneManager.MoonSceneType.MST_Yellow));

    public static bool SpecialSceneInCooldown(SceneData data) =>
        !Record.infiniteAdTicket && !data.canSkipNextCD
        && DateTimeUtil.GetTimeStamp() < data.lastFinishTime + GameSetting.GetSingleton().MiniSceneCooldown;

    public override void OnCreated(object?[] param)
    {
        mBackFunc = param.Optional<Action>(1);
        if (SceneManager.GetSingleton().GetSceneInfo(param.At<int>(0)) is not { } info)
        {
            Close();
            return;
        }

        mSceneIsLock = Record.SceneIsLock(info.SceneName);
        var isOpen = !SceneSelectorSceneInfo.SceneIsLock(info);
        ShowHeading(info, isOpen);
        ShowScene(info, isOpen ? Record.GetOrNewScene(info.SceneName) : Record.GetScene(info.SceneName));
        BackgroundTA.Replay(forward: true);
        StartRoutine(ListenAfterDelay());
        if (isOpen && !info.IsMaster())
        {
            OfferTiers(info);
        }
    }

    public override void OnBackClick() => Close();

    private void ShowHeading(SceneInfo info, bool isOpen)
    {
        TitleText.TextId = info.Name;
        TypeText.TextId = info.Prototype switch
        {
            ProtoType.PT_Normal => NormalTextId,
            ProtoType.PT_Speaial or ProtoType.PT_SpecialEndless => SpecialTextId,
            ProtoType.PT_Text => RiddleTextId,
            _ => 0,
        };
        TypeText.Node.Parent!.Active = TypeText.TextId != 0;
        if (info.Icon.Length > 0)
        {
            Picture.Sprite = UIUtility.CreateSpriteByRawGroup(info.Icon, GroupName) ?? Picture.Sprite;
        }

        var shown = (info.IsMaster() ? 2 : 0) + (isOpen ? 1 : 0);
        foreach (var (index, image) in LockZuVuImages.Index())
        {
            image.Active = index == shown;
        }
    }

    private void ShowScene(SceneInfo info, SceneData? data)
    {
        (MainSceneInfo, mSceneData) = (info, data);
        Moonlist.FitTo(info);
        Moonlist.SetMoon(data);

        SceneWindowNode shown = info.Prototype switch
        {
            ProtoType.PT_Normal => NormalNode,
            ProtoType.PT_Speaial or ProtoType.PT_SpecialEndless or ProtoType.PT_Text => SpecialNode,
            _ => MasterNode,
        };
        foreach (var node in (SceneWindowNode[])[NormalNode, SpecialNode, MasterNode])
        {
            node.Node.Active = node == shown;
        }

        shown.SetScene(info, data, mSceneIsLock);
    }

    private Steps ListenAfterDelay()
    {
        yield return Wait.RealSeconds(DisableInputTime);
        StartButton.Click += _ => NormalStartButton_Click();
        ExpertButton.Click += _ => CantNotOpenExpertScene();
        Background.Click += _ => Close();
    }

    private void Close()
    {
        if (!mIsClosing && !Node.IsDoomed)
        {
            mIsClosing = true;
            StartRoutine(FadeAway());
        }
    }

    private Steps FadeAway()
    {
        BackgroundTA.Replay(forward: false);
        yield return Wait.Seconds(BackgroundTA.duration);
        mBackFunc?.Invoke();
        yield return Wait.Seconds(SecondsAfterBackAction);
        Node.Destroy();
    }
}
