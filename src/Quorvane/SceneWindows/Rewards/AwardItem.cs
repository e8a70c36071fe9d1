using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>One award of an <see cref="AwardWindow"/>.</summary>
public sealed class AwardItem : Component
{
    /// <summary>Hidden in state 0.</summary>
    public Text Count = null!;

    /// <summary>The look of each state.</summary>
    public Node[] ItemState = [];

    public int Gold { get; set; }

    public void Initial(int count, int state, int gold)
    {
        (Count.Value, Gold) = (count.ToString(CultureInfo.InvariantCulture), gold);
        SetState(state);
    }

    public void SetState(int state)
    {
        for (var i = 0; i < ItemState.Length; i++)
        {
            ItemState[i].Active = i == state;
        }

        Count.Node.Active = state != 0;
    }
}
