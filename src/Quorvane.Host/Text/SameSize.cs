namespace Quorvane.Host;

/// <summary>
/// Shows the fitting texts below its node at one size, the largest at which every one of them fits, so that labels that
/// are alike, such as the rows of a list, do not each shrink by their own amount.
/// </summary>
public sealed class SameSize : Component
{
    protected override void OnLateUpdate()
    {
        var texts = Node.GetAllInChildren<Text>();
        var least = float.PositiveInfinity;
        foreach (var text in texts)
        {
            if (text.Fit && text.Node.IsActiveInTree && text.Value.Length > 0)
            {
                least = Math.Min(least, text.OwnFit / text.Size);
            }
        }

        foreach (var text in texts)
        {
            text.SizeCap = float.IsPositiveInfinity(least) ? least : least * text.Size;
        }
    }
}
