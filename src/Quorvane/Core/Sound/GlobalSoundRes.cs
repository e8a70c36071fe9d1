namespace Quorvane.Core;

/// <summary>Where a sound comes from; from 0 on, an index of <see cref="GlobalResHelper.AudioClips"/>.</summary>
public enum GlobalSoundRes
{
    /// <summary>The binding's own <see cref="SoundClip.Clip"/>.</summary>
    GlobalResIndex_Assign = -2,
    GlobalResIndex_None = -1,
    GlobalResIndex_BGM1,
    GlobalResIndex_BGM2,
    GlobalResIndex_Click,
    GlobalResIndex_FindOut,
    GlobalResIndex_Win,
    GlobalResIndex_BGM3,
}
