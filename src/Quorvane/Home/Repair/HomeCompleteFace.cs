namespace Quorvane.Home;

/// <summary>The caption and picture of the completion button for one <see cref="HomeCompleteKind"/>.</summary>
[TemplateRecord]
public sealed class HomeCompleteFace
{
    [TextId]
    public int Text;

    public Sprite Icon = null!;
}
