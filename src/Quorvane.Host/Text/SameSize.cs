namespace Quorvane.Host;

/// <summary>
/// Shows the fitting texts below its node at one size, the largest at which every one of them fits, so that labels that
/// are alike, such as the rows of a list, do not each shrink by their own amount. With <see cref="Named"/>, only the texts
/// on nodes of that name are alike, as the titles of a grid of cards are and their other lines are not.
/// </summary>
public sealed class SameSize : Component
{
    public string Named = "";

    protected override void OnLateUpdate()
    {
        var texts = Node.GetAllInChildren<Text>().FindAll(IsAlike);
        var least = float.PositiveInfinity;
        foreach (var text in texts)
        {
            if (text.Node.IsActiveInTree && text.Value.Length > 0)
            {
                least = Math.Min(least, text.OwnFit / text.Size);
            }
        }

        foreach (var text in texts)
        {
            text.SizeCap = float.IsPositiveInfinity(least) ? least : least * text.Size;
        }
    }

    private bool IsAlike(Text text) => text.Fit && (Named.Length == 0 || text.Node.Name == Named);
}
