namespace Quorvane.Frontend;

/// <summary>
/// What the game server last said of the likes of the player-made levels, for every browser of this run. A failed fetch is
/// stamped too, so that a dead server is asked again only when the period is over.
/// </summary>
public sealed class PlayerLikes
{
    private static readonly PerRun<PlayerLikes> sCurrent = new(() => new PlayerLikes());

    public static PlayerLikes Current => sCurrent.Value;

    /// <summary>When the last reply came, in seconds; 0 for never.</summary>
    public long refrehtime { get; set; }

    /// <summary>Scene name to its count of likes; null until a reply brought it.</summary>
    public JsonData? LikeSceneData { get; set; }

    /// <summary>Scene name to true for the levels that this player has liked; null until a reply brought it.</summary>
    public JsonData? PlayerLikeData { get; set; }

    /// <summary>The count of a level; 0 for one that the reply left out, or gave in another shape.</summary>
    public long CountOf(string scene) => LikeSceneData?.Find(scene) is { IsInteger: true } count ? (long)count : 0;

    public bool HasLiked(string scene) => PlayerLikeData?.Find(scene) is { Kind: JsonKind.Bool } liked && (bool)liked;

    /// <summary>Keeps a reply's maps, unless it has none of the right shape.</summary>
    public void Keep(JsonData reply)
    {
        if (reply.Find("likeScene") is { IsObject: true } counts && reply.Find("playerLike") is { IsObject: true } own)
        {
            (LikeSceneData, PlayerLikeData) = (counts, own);
        }
    }

    /// <summary>Counts the player's like at once, before the server has heard of it.</summary>
    public void Like(string scene)
    {
        PlayerLikeData![scene] = true;
        LikeSceneData?[scene] = CountOf(scene) + 1;
    }
}
