namespace Quorvane.Modes;

/// <summary>The treater of a single scene against the clock: its actors bring their own found conditions.</summary>
public sealed class SceneTimeVolumeLogicTreater : VoiceKeyTreater;
