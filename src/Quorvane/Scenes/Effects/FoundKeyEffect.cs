namespace Quorvane.Scenes;

/// <summary>The flourish on a found key, played as the key's child. The scene keeps a pool of them.</summary>
public sealed class FoundKeyEffect : Component
{
    public Animator Ani = null!;
    public Node ScaleNode = null!;

    /// <summary>The clip to trigger.</summary>
    public string AniName = "";

    /// <summary>The scale of the key itself, over the clip's seconds.</summary>
    public Curve? KeyPop;

    /// <param name="finish">Gets the effect's node when the first clip is over, in game time.</param>
    /// <param name="key">What pops; by default the effect's parent. An effect beside its key, rather than on it, names it.</param>
    public void Show(Action<Node>? finish, Node? key = null)
    {
        // A key may be hidden while it celebrates, which would end a routine of its own and with it the way to the result.
        var runner = Node.GetInParents<Scene>() ?? (Component)this;
        runner.StartRoutine(Play(finish, key ?? Node.Parent));
    }

    public void Scale(float scale) => ScaleNode.Scale = new Vector2(scale);

    private static void Resize(Node? key, float scale) => key?.Pose = key.Pose with { Scale = new Vector2(scale) };

    private Steps Play(Action<Node>? finish, Node? key)
    {
        var (start, length) = (Time.Game, Ani.Clips[0].Length);
        Ani.Trigger(AniName);
        while (Time.Game - start < length)
        {
            Resize(key, KeyPop?.Evaluate((float)(Time.Game - start)) ?? 1);
            yield return null;
            if (!this.IsAlive())
            {
                yield break;
            }
        }

        Resize(key, 1);
        finish?.Invoke(Node);
    }
}
