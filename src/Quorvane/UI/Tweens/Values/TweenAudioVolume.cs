/*
 * Passes each sampled number through Show to SetVolume, which writes it to the collected sound
 * sources.
 */
namespace Glimwork;

/// <summary>Fades the node's sound sources.</summary>
public sealed class TweenAudioVolume : FloatTween
{
    public bool includeChildren;

    /// <summary>
    /// Collected on the first SetVolume and kept, so a later change of includeChildren has no
    /// effect.
    /// </summary>
    private SoundSource[]? mAudioSource;

    public static TweenAudioVolume? Begin(Node node, float from, float to, float duration = 1, float delay = 0) =>
        Begin<TweenAudioVolume>(node, from, to, duration, delay);

    public void SetVolume(float volume)
    {
        foreach (var source in mAudioSource ??= Reach.Collect<SoundSource>(Node, includeChildren))
        {
            source.Volume = volume;
        }
    }

    protected override void Show(float number) => SetVolume(number);
}
