using static Quorvane.Scenes.SceneUIBase;

namespace Quorvane.SceneWindows;

/// <summary>The tile of one key in the HUD.</summary>
public class SceneSpriteIconItem : Component
{
    /// <summary>The place in the list, from 1; 0 on a counter.</summary>
    public int Index;

    /// <summary>Takes the key's picture, fitted to its rect, and slides by its <see cref="TweenPosition"/> when selected.</summary>
    public Node Root = null!;
    public Node Normal = null!;
    public Node Found = null!;

    /// <summary>Active while the tile is selected.</summary>
    public Node? Frame;

    public Actor? Actor { get; private set; }

    public ActorIcon? ActorIcon { get; private set; }

    public bool Selected
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Frame?.Active = value;
                var slide = Root.Require<TweenPosition>();
                slide.tweenFactor = value ? 0 : 1;
                slide.Play(value);
            }
        }
    }

    /// <summary>Takes the icon out of the actor, and shows it.</summary>
    public virtual void Initial(Actor actor)
    {
        Actor = actor;
        ActorIcon = actor.Node.GetInChildren<ActorIcon>(includeInactive: true);
        if (ActorIcon is null)
        {
            Log.Error("key actor must be contain ActorIcon. Actor:" + actor.Node.Name, actor);
        }
        else
        {
            ShowPicture(ActorIcon.Node);
        }

        SetState((int)(actor.IsFound ? ActorIconState.Found : ActorIconState.None));
    }

    public void SetState(int state)
    {
        Found.Active = (state & (int)ActorIconState.Found) != 0;
        Normal.Active = !Found.Active;
    }

    /// <summary>Selects the tile for so much real time, unless something deselects it sooner.</summary>
    public void SelectedByAutoCancel(float seconds) => StartRoutine(AutoCancel(seconds));

    private Steps AutoCancel(float seconds)
    {
        Selected = true;
        try
        {
            var end = Time.Real + seconds;
            yield return Wait.While(() => Selected && Time.Real < end);
        }
        finally
        {
            Selected = false;
        }
    }

    private void ShowPicture(Node picture)
    {
        var size = picture.Size;
        picture.SetParent(Root);
        picture.Size = size;
        UIUtility.SetZero(picture);
        picture.Active = true;

        // A key may be a thimble or a piano, and made of several parts.
        var parts = picture.GetAllInChildren<Image>().Where(part => part.Sprite is not null).Select(part => part.Node.BoundsIn(Root));
        var bounds = parts.DefaultIfEmpty().Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        if (bounds is { Width: > 0, Height: > 0 })
        {
            var scale = Math.Min(Root.Size.X / bounds.Width, Root.Size.Y / bounds.Height);
            (picture.Scale, picture.LocalPosition) = (new Vector2(scale), Root.Rect.Center - (bounds.Center * scale));
        }
    }
}
