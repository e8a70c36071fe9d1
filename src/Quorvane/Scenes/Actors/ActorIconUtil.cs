namespace Quorvane.Scenes;

/// <summary>Makes icons for the keys that a treater chooses.</summary>
public static class ActorIconUtil
{
    /// <summary>Gives the actor a hidden copy of its child "Body" or "Sequences" as its icon.</summary>
    /// <param name="offset">The height of the icon's pivot; -1 keeps that of the picture.</param>
    public static void CreateActorIcon(Actor actor, float offset)
    {
        if (actor.Node.Children.LastOrDefault(child => child.Name is "Body" or "Sequences") is not { } picture)
        {
            return;
        }

        var copy = picture.Clone(actor.Node);
        copy.Name = "ActonIcon";
        UIUtility.SetZero(copy);
        if (offset != -1)
        {
            copy.Pivot = copy.Pivot with { Y = offset };
        }

        var icon = copy.Add<ActorIcon>();
        foreach (var part in Enum.GetValues<ActorBase.BodyPartName>())
        {
            var name = actor.ActorType == ActorBase.ActorTypeEnum.Actor ? part.ToString() : $"seq_{part:D}";
            icon.BodyPart[(int)part] = FindChild(copy, name)?.Get<Image>();
        }

        copy.Active = false;
    }

    /// <summary>The first descendant of that name, in tree order.</summary>
    public static Node? FindChild(Node parent, string name) => parent.Subtree().Skip(1).FirstOrDefault(node => node.Name == name);
}
