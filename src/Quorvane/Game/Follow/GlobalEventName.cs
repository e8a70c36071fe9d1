namespace Quorvane.Game;

/// <summary>Names that several parts of the game agree on. Stored data knows the keys, so their spelling stays.</summary>
public static class GlobalEventName
{
    // On a scene's bus, with the scene.
    public const string EventName_SceneInitial = nameof(EventName_SceneInitial);
    public const string EventName_SceneStart = nameof(EventName_SceneStart);

    // On a scene's bus, with nothing.
    public const string EventName_PostBeginInterlude = nameof(EventName_PostBeginInterlude);
    public const string EventName_PostEndInterlude = nameof(EventName_PostEndInterlude);
    public const string EventName_TVButtonClick = nameof(EventName_TVButtonClick);
    public const string EventName_CancelAllSelected = nameof(EventName_CancelAllSelected);
    public const string EventName_SceneGroundClick = nameof(EventName_SceneGroundClick);
    public const string EventName_SameActorAllBeFound = nameof(EventName_SameActorAllBeFound);
    public const string EventName_ActorAllBeFoundNew = nameof(EventName_ActorAllBeFoundNew);

    // With the actor.
    public const string EventName_ActorBeFound = nameof(EventName_ActorBeFound);
    public const string ActorEventName_ActorPreClick = nameof(ActorEventName_ActorPreClick);
    public const string ActorEventName_ActorClick = nameof(ActorEventName_ActorClick);
    public const string ActorEventName_FoundOut = nameof(ActorEventName_FoundOut);
    public const string ActorEventName_FoundOutAndMissionCompleted = nameof(ActorEventName_FoundOutAndMissionCompleted);
    public const string ActorEventName_FoundOutAndAllCompleted = nameof(ActorEventName_FoundOutAndAllCompleted);
    public const string ActorEventName_IconClick = nameof(ActorEventName_IconClick);
    public const string ActorEventName_DialogEnd = nameof(ActorEventName_DialogEnd);

    // With the hint button.
    public const string EventName_HintFindoutInitial = nameof(EventName_HintFindoutInitial);
    public const string EventName_HintFindoutClick = nameof(EventName_HintFindoutClick);

    // With the request for a HUD panel, and then with the panel.
    public const string EventName_RequestCreateSceneUI = nameof(EventName_RequestCreateSceneUI);
    public const string EventName_CreateSceneUI = nameof(EventName_CreateSceneUI);

    // With the state of day or night, as a bool.
    public const string EventName_InitialDayNight = nameof(EventName_InitialDayNight);
    public const string EventName_DoSwitchDayNight = nameof(EventName_DoSwitchDayNight);

    // With nothing, or with the builder of a hint effect.
    public const string EventName_TouchSwitchDayNight = nameof(EventName_TouchSwitchDayNight);

    // Prefixes in the settings store: the scene's name and the actor's follow.
    public const string Key_PreGoldTreaureBox = "Key_GoldTreaureBox";
    public const string Key_PreSilverTreaureBox = "Key_SliverTreaureBox";
    public const string Key_PreTalk = nameof(Key_PreTalk);

    // Keys of the settings store.
    public const string Key_LuckyTreaure = "Key_TreaureProgress";
    public const string Key_NewPlayerGift = nameof(Key_NewPlayerGift);
    public const string Key_CheckPerDaySign = "Key_CheckSameDay";
    public const string Key_LastLoginTime = nameof(Key_LastLoginTime);
    public const string Key_IsPopUpUnLockWindow = nameof(Key_IsPopUpUnLockWindow);
    public const string Key_WatchAdForSteaminaCount = nameof(Key_WatchAdForSteaminaCount);
    public const string Key_AskRecordPermission = "AskRecordPermission";

    // Check names of achievements.
    public const string Key_LuckySpin = "OnLuckSpin";
    public const string Key_Rank = "OnRankList";
    public const string Key_AutoCoin = "OnThreeRewardInAutoCoin";
    public const string Key_Survial = "OnPassFiveChallenge";
}
