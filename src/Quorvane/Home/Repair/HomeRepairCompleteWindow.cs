namespace Quorvane.Home;

/// <summary>
/// The button over a spot whose wait is over: a tap completes a repair, plants the tree, takes its growth or lets a ghost
/// move in. Each says so in its own words.
/// </summary>
public sealed class HomeRepairCompleteWindow : HomeFloatingWindow
{
    public DynamicEventGameObject CompleteButton = null!;

    public LanguageTextBox Caption = null!;

    public Image CaptionIcon = null!;

    /// <summary>One for each <see cref="HomeCompleteKind"/>, in its order.</summary>
    public HomeCompleteFace[] Faces = [];

    /// <param name="followTarget">Where the button floats.</param>
    /// <param name="completeFunc">Called at the tap, once.</param>
    /// <param name="kind">What the tap finishes, which the button's words and picture tell.</param>
    public static HomeRepairCompleteWindow? Show(Node followTarget, Action completeFunc, HomeCompleteKind kind = HomeCompleteKind.Repair) =>
        Open<HomeRepairCompleteWindow>(nameof(HomeRepairCompleteWindow), [followTarget, completeFunc, kind]);

    public override void OnCreated(object?[] param)
    {
        FollowWithButton(param, CompleteButton);
        var kind = (int)param.Optional<HomeCompleteKind>(2);
        if (kind < Faces.Length)
        {
            var face = Faces[kind];
            Caption.TextId = face.Text;
            CaptionIcon.Sprite = face.Icon;
        }

        base.OnCreated(param);
    }
}
