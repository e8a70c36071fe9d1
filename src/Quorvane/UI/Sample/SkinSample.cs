namespace Quorvane.UI;

/// <summary>A screen made of the skin's pieces, to see and try them.</summary>
public sealed class SkinSample : Component
{
    public Node Reward = null!;

    public void ShowReward() => Reward.Active = true;

    public void HideReward() => Reward.Active = false;

    protected override void OnUpdate()
    {
        if (Input.KeyWentDown(Key.Escape))
        {
            HideReward();
        }
    }
}
