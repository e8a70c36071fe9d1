namespace Quorvane.Modes;

/// <summary>Loads the shout-out run's scene at the cursor of its data, and hands the scene the data.</summary>
public sealed class VolumeSceneTarget(VolumeData data) : ModeSwitchTarget(data, null);
