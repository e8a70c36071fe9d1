namespace Quorvane.Core;

public interface IPlatformUtil
{
    /// <summary>Asks the player to review the game in the store.</summary>
    void RequestReview();
}
