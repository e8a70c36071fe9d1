using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The HUD of a tag hunt: a row for each target, with the tag's name and the finds it still wants, the count of finds, and
/// the menu button. It only shows what its logic tells it, and pops the seconds that a tap wins or costs.
/// </summary>
public abstract class TagCountWindow : SceneHudWindow
{
    /// <summary>The template, in the panel's own group, of a number that rises from a tap and fades.</summary>
    public const string PopupTemplate = "ShowText";

    /// <summary>One for each row; hidden while the row shows no target.</summary>
    public Node[] TagObject = [];

    public Text[] TagCountText = [];
    public LanguageTextBox[] TagNameText = [];

    /// <summary>Brings the bar into view.</summary>
    public TweenPosition BGTweenPos = null!;

    /// <summary>Brings the menu button into view.</summary>
    public TweenRelativePosition TVIconTweenPos = null!;

    public Text FoundActorCountText = null!;

    /// <summary>A tag hunt has no hint button on its HUD: its hints are the clock panel's.</summary>
    public override Node? HintButton => null;

    public override Node SetupButton => TVIconTweenPos.Node;

    /// <param name="param">The scene.</param>
    public override void OnCreated(object?[] param)
    {
        base.OnCreated(param);
        foreach (var tween in new Tweener[] { BGTweenPos, TVIconTweenPos })
        {
            tween.delay = SceneRoot.UIRiseTime;
            tween.PlayForward();
        }

        DynamicEventGameObject.Get(TVIconTweenPos.Node).Click += _ => Raise(GlobalEventName.EventName_TVButtonClick);
        foreach (var row in TagObject)
        {
            row.Active = false;
        }
    }

    /// <summary>Shows a target in a row, its name in the form that the count takes; a text of 0 hides the row, whatever the count.</summary>
    public void SetText(int slot, int count, int textId)
    {
        if (slot < 0 || slot >= TagObject.Length)
        {
            return;
        }

        TagObject[slot].Active = textId != 0;
        if (textId != 0)
        {
            TagCountText[slot].Value = count.ToString(CultureInfo.InvariantCulture);
            TagNameText[slot].Count = count;
            TagNameText[slot].TextId = textId;
        }
    }

    public void SetFoundActorCount(int count) => FoundActorCountText.Value = count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pops a text at a point of the world, which rises and fades on its own and is then gone.</summary>
    public void PopupText(string text, Vector2 worldPosition, Color color, float scale) =>
        SceneRoot.StartRoutine(Popup(text, worldPosition, color, scale));

    private Steps Popup(string text, Vector2 worldPosition, Color color, float scale)
    {
        var popup = CreateUI(PopupTemplate, Node, GroupName);
        popup.WorldPosition = worldPosition;
        popup.Scale = new Vector2(scale);
        var label = popup.GetInChildren<Text>();
        float fade = 1;
        if (label is not null)
        {
            (label.Value, label.Color) = (text, color);
            fade = label.Node.Get<TweenAlpha>() is { } tween ? tween.delay + tween.duration : fade;
        }

        yield return Wait.Seconds(fade);
        if (popup.IsAlive())
        {
            popup.Destroy();
        }
    }
}
