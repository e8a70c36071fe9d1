using System.Globalization;
using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Modes;

/// <summary>
/// The rules of an endless or garbage run: one countdown on one sub-scene, whose slots show random things. The HUD asks for
/// things of a few tags; a find counts those down, wins seconds (more in a combo) and brings a new thing, and a tagged thing
/// that is no key costs seconds. The run ends when the time is up or the player leaves by the menu, with one result, which
/// pays for the finds.
/// </summary>
public sealed class SceneEndlessTimeLogic : SceneLogicBase, IModeLogic, IComboTimeLogic
{
    public const string TimerWindowName = "EndlessTimerWindow";
    public const string ResultWindowName = "SurvivalMoonAwardWindow";

    /// <summary>What the menu says in a run, whose clock runs on under it: the usual "take your time" would mislead.</summary>
    public const int MenuTipTextId = 49200;

    /// <summary>Game seconds after the opening before the panel fades in.</summary>
    public float ShowTime = 3;

    /// <summary>Game seconds after the opening before the clock runs.</summary>
    public float StartTime = 4;

    /// <summary>The seconds of one grant of extra time.</summary>
    public int UrgentTime = 60;

    /// <summary>The share of the things that are no key which the gloves clap away is above this draw.</summary>
    private const float HalfKeepsBelow = 0.7f;

    /// <summary>How fast the experience nears its limit with the finds: 100 finds give 46 percent of it.</summary>
    public const float ExpRate = 0.01f;

    private readonly TagHunt mHunt = new();
    private EndlessTimerWindow? mTimerWindow;
    private Node? mComboWindow;
    private GamePlayWindow? mGamePlayWindow;
    private HintKeyEffect? mHintKeyEffect;
    private bool mAdWhenEnd;
    private EndlessData? mEndlessData;
    private Node? mSetupWindow;

    /// <summary>The seconds that the next find wins; the combo bar raises them.</summary>
    public int AddTimeSeconds { get; set; }

    /// <summary>The tip of the run's props; nothing in the run reads it.</summary>
    public Interlude.InterludeTipType TipType => Interlude.InterludeTipType.Hint;

    /// <summary>The tags, the slots and the targets of the hunt.</summary>
    public TagHunt Hunt => mHunt;

    public EndlessData? EndlessData => mEndlessData;

    /// <summary>The run is over: the time is up or the player left. Nothing counts or costs from then on.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The result is shown: a run has one.</summary>
    public bool HasResult { get; private set; }

    private EndlessTagCountWindow? TagWindow => SceneRoot.SceneUI as EndlessTagCountWindow;

    private EndlessData Data => mEndlessData ?? throw new InvalidOperationException("The run has not started.");

    public void Pause() => mTimerWindow?.Pause = true;

    public void Resume()
    {
        if (!IsOver && !IsAskingForTime)
        {
            mTimerWindow?.Pause = false;
        }
    }

    public override Actor? GetNoFoundActor() => mHunt.GetNoFoundActor();

    /// <summary>The targets as the HUD names them: the text of each tag's name, to the finds that it still needs.</summary>
    /// <param name="tagMap">Tags with their finds still needed, such as <see cref="TagHunt.CurrentTags"/>.</param>
    public Dictionary<int, int> GetCurrentTextIdMap(Dictionary<string, int> tagMap)
    {
        var map = new Dictionary<int, int>();
        foreach (var (tag, quota) in tagMap)
        {
            map[mHunt.Sheet.GetTextIdByTag(tag)] = quota;
        }

        return map;
    }

    /// <summary>Sets the scene up as the run's: its panel, its slots and the combo bar.</summary>
    public void ModeSceneInitial(IModeData data)
    {
        mEndlessData = (EndlessData)data;
        var settings = GameSetting.GetSingleton();
        AddTimeSeconds = settings.EndlessCorrectClickTime;
        SceneData.ClearKeyData();
        mTimerWindow = WindowManager.Open(TimerWindowName, WindowGroup)?.Require<EndlessTimerWindow>()
            ?? throw new InvalidOperationException($"The countdown panel {TimerWindowName} cannot open.");
        mTimerWindow.Initial(SceneInfo.LimitedTime, UrgentTime, [GamePropType.Hint, GamePropType.Half], [0, 0], OnHint,
            OnTimerUrgentAd, OnTimerFinished);
        foreach (var button in mTimerWindow.HintButtons)
        {
            button.Node.Active = false;
        }

        // Without extra time to give, the panel offers none.
        mTimerWindow.EnableUrgent = Data.PropExtraTimeCount > 0;
        mHunt.Setup(SceneRoot, Data.CurrentSceneId);
        mComboWindow = WindowManager.Open(nameof(SceneComboWindow), WindowGroup, [SceneRoot, this]);
    }

    protected override void OnInitial()
    {
        base.OnInitial();
        Listen(EventName_SceneInitial, OnSceneInitial);
        Listen(EventName_TVButtonClick, OnTVButtonClick);
        Listen(ActorEventName_ActorPreClick, OnSceneClick);
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        mTimerWindow?.StopUrgent();
        foreach (var window in new[] { mTimerWindow?.Node, mComboWindow, mGamePlayWindow?.Node, mSetupWindow, mFrequentlyClickWindow })
        {
            if (window.IsAlive())
            {
                window.Destroy();
            }
        }
    }

    /// <summary>The run's props are on its panel, so the HUD's hint button stays hidden.</summary>
    protected override void OnHintFindoutInitial(object? data) => ((Node)data!).Active = false;

    protected override void OnPostBeginInterlude(object? data)
    {
        base.OnPostBeginInterlude(data);
        RefreshCurrentTag();
        mHunt.RefreshActorIsKey();
        StartRoutine(ShowTimeWindow(ShowTime, StartTime));
        TagWindow?.SetTopFoundActorcount(Data.MainSceneData.success);
    }

    protected override void CheckMission(Actor actor)
    {
        if (IsOver)
        {
            return;
        }

        if (mHintKeyEffect.IsAlive() && mHintKeyEffect.UserData == actor.Name)
        {
            mHintKeyEffect.Node.Destroy();
            mHintKeyEffect = null;
        }

        if (TagHunt.SlotOf(actor) is not { } slot)
        {
            return;
        }

        // The combo bar hears this at once, and may raise the seconds of this find.
        Raise(ActorEventName_FoundOut, actor);
        mHunt.TakeFind(slot, actor, RefreshCurrentTag);
        mHunt.PlayFoundEffect(actor, () => mHunt.Restock(slot, actor));

        Data.FoundKeyActorCount++;
        mTimerWindow?.AddTimer(AddTimeSeconds);
        TagWindow?.PopupText(AddTimeSeconds.ToString(CultureInfo.InvariantCulture), actor.Node.WorldPosition, Color.White, TagHunt.PopupScale);
        TagWindow?.SetFoundActorCount(Data.FoundKeyActorCount);
        Data.SaveSceneData();
    }

    private void OnSceneInitial(object? data)
    {
    }

    /// <summary>Fades the panel in, and then starts the clock.</summary>
    private Steps ShowTimeWindow(float showTime, float startTime)
    {
        yield return Wait.Seconds(showTime);
        mTimerWindow?.Show();
        yield return Wait.Seconds(startTime - showTime);
        Resume();
    }

    /// <summary>The small menu. The clock runs on under it; leaving ends the run with its result at once.</summary>
    private void OnTVButtonClick(object? data)
    {
        if (IsOver || mSetupWindow.IsAlive())
        {
            return;
        }

        mSetupWindow = WindowManager.Open(nameof(SetupMenuWindowMini), WindowGroup, [(Action<bool>)(leaves =>
        {
            mSetupWindow = null;
            if (leaves && !IsOver)
            {
                EndRun();
                ShowAwardWindow();
            }
        }), MenuTipTextId]);
    }

    /// <summary>A tagged thing that is no key costs seconds, and a tapped thing rests a moment.</summary>
    private void OnSceneClick(object? data)
    {
        if (IsOver || data is not Actor actor)
        {
            return;
        }

        if (TagHunt.WrongTap(actor) is not null)
        {
            var cost = GameSetting.GetSingleton().EndlessWrongClickTime;
            mTimerWindow?.AddTimer(-cost);
            TagWindow?.PopupText("-" + cost.ToString(CultureInfo.InvariantCulture), actor.Node.WorldPosition, TagHunt.PenaltyColor, TagHunt.PopupScale);
        }

        StartRoutine(TagHunt.DelayActiveClickArea(actor));
    }

    /// <summary>A prop button of the panel: 0 points at a thing of a target, 1 claps away some things that are no key.</summary>
    private void OnHint(int id)
    {
        if (IsOver)
        {
            return;
        }

        if (!CanPayForHint())
        {
            MsgBox.Show(NoAdTextId);
            return;
        }

        TimeLogicAdWhenEndWindow.Show(SceneData, Pause, Resume, (adWhenEnd, hint) =>
        {
            mAdWhenEnd = adWhenEnd;
            if (!hint || !this.IsAlive() || IsOver)
            {
                return;
            }

            Follow.OnUseHint(Data.MainSceneInfo);
            if (id == 0)
            {
                ShowHint();
            }
            else
            {
                SnapGloves(id);
            }
        });
    }

    private void ShowHint()
    {
        if (mHintKeyEffect.IsAlive() || Data.PropHintCount == 0 || mTimerWindow is not { } panel)
        {
            return;
        }

        Data.PropHintCount--;
        if (GetNoFoundActor() is not { } actor)
        {
            return;
        }

        panel.SetPropCount(0, Data.PropHintCount);
        var button = panel.HintButtons[0].Node;
        mHintKeyEffect = HintKeyEffect.Show(actor.Node, SceneRoot.SelectedActorsNode, button, () =>
        {
            if (Data.PropHintCount == 0 && button.IsAlive())
            {
                button.Active = false;
            }
        });
        mHintKeyEffect.UserData = actor.Name;
    }

    private void SnapGloves(int id)
    {
        if (Data.PropHalfCount == 0 || mTimerWindow is not { } panel)
        {
            return;
        }

        Data.PropHalfCount--;
        var gloves = UIUtility.CreateGameObjectByRawGroup(SceneDecreaseLogic.GlovesTemplate, WindowManager.WindowGroupPrefix + WindowGroup);
        gloves.SetParent(panel.Node, keepWorldPlacement: true);
        UIUtility.SetZero(gloves);
        gloves.WorldPosition = panel.HintButtons[1].Node.WorldPosition;
        gloves.Require<DecreaseEffect>().Show(gloves.Destroy, () =>
        {
            panel.SetPropCount(id, Data.PropHalfCount);
            // A thing whose find is still being celebrated is no key any more, but it is no longer the gloves' either.
            foreach (var slot in mHunt.Slots.Where(slot => slot.IsCounted && slot.Actor is { IsKey: false } shown && shown.IsAlive()))
            {
                if (Rng.Value > HalfKeepsBelow)
                {
                    slot.RemoveActorTag();
                    slot.RemoveActor();
                }
            }
        });
    }

    /// <summary>The add-time button: extra time for an ad, or for nothing when the gate refuses while online.</summary>
    private void OnTimerUrgentAd()
    {
        if (IsOver || IsAskingForTime || Data.PropExtraTimeCount <= 0)
        {
            return;
        }

        Pause();
        OfferExtraTime(OnCleanUrgent, Resume);
    }

    /// <summary>Grants one extra time; after the last, the panel offers none.</summary>
    private void OnCleanUrgent()
    {
        if (IsOver || mTimerWindow is not { } panel)
        {
            return;
        }

        Data.PropExtraTimeCount--;
        if (Data.PropExtraTimeCount <= 0)
        {
            panel.EnableUrgent = false;
        }

        panel.AddTimer(UrgentTime);
    }

    private void OnTimerFinished()
    {
        if (IsOver)
        {
            return;
        }

        EndRun();
        StartRoutine(WaitAdWhenEndForTimerFinished());
    }

    /// <summary>The coin game, the reports, and then the result.</summary>
    private Steps WaitAdWhenEndForTimerFinished()
    {
        mGamePlayWindow = GamePlayWindow.ShowGamePlayWindow(TimeUpTexts.CoinsTipTextId);
        yield return Wait.Seconds(GameSetting.GetSingleton().HappyCoinTime);
        mGamePlayWindow.OnGameOver(mAdWhenEnd);
        if (mSetupWindow.IsAlive())
        {
            mSetupWindow.Destroy();
            mSetupWindow = null;
        }

        ReportRunScene(Data.MainSceneInfo, mTimerWindow?.ShowTime ?? 0);
        yield return null;
        mTimerWindow?.StopUrgent();
        SceneRoot.PlayWin();
        ShowAwardWindow(TimeUpTexts.ResultTitleTextId);
    }

    /// <summary>Stops the clock and its alarm for good: the run has one end.</summary>
    private void EndRun()
    {
        IsOver = true;
        Pause();
        mTimerWindow?.StopUrgent();
        mHintKeyEffect?.Node.Destroy();
    }

    /// <summary>Pays for the finds, once a run, with the coins tapped when there was a coin game.</summary>
    /// <param name="titleTextId">The result's title for how the run ended, or 0 for the template's.</param>
    private void ShowAwardWindow(int titleTextId = 0)
    {
        if (HasResult)
        {
            return;
        }

        HasResult = true;
        var count = Data.FoundKeyActorCount;
        var gold = (Data.MainSceneInfo.BaseAward * count) + (mGamePlayWindow.IsAlive() ? mGamePlayWindow.CoinNum : 0);
        var exp = RunAward.Experience(count, ExpRate, GameSetting.GetSingleton().ActivtyAwardExpLimit);
        Data.SaveSceneData();
        WindowManager.Open(ResultWindowName, WindowGroup, [
            gold, exp, count.ToString(CultureInfo.InvariantCulture), Data.MainSceneData.SceneInfo, true, titleTextId,
        ]);
    }

    private void RefreshCurrentTag()
    {
        if (TagWindow is not { } window)
        {
            Log.Error("Must be EndlessTagCountWindow!");
            return;
        }

        mHunt.RefreshCurrentTag(int.Parse(Data.MainSceneInfo.Mission, CultureInfo.InvariantCulture), window.SetText);
    }
}
