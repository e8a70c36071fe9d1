namespace Quorvane.Scenes;

/// <summary>The flourish on a found key. The scene keeps a pool of them.</summary>
public sealed class FoundKeyEffect : Component
{
    public Animator Ani = null!;
    public string AniName = "";

    /// <param name="finish">Gets the effect's node when the first clip is over.</param>
    public void Show(Action<Node>? finish) => StartRoutine(Play(finish));

    private Steps Play(Action<Node>? finish)
    {
        Ani.Trigger(AniName);
        yield return Wait.Seconds(Ani.Clips[0].Length);
        finish?.Invoke(Node);
    }
}
