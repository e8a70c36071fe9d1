namespace Quorvane.Game;

/// <summary>Notes that the player has come far enough to be asked for a review.</summary>
public sealed class ReviewTrigerFollow : FollowBase
{
    private const string SceneName = "movie";

    public override void OnOpeningWindow()
    {
        var record = Myself.GetSingleton().PlayerData;
        if (record.GetScene(SceneName) is { success: > 0 } && !record.showReviewDialog)
        {
            record.SetReviewDialog();
        }
    }
}
