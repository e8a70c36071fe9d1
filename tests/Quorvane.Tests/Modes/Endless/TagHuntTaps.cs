namespace Quorvane.Tests.Modes.Endless;

/// <summary>Plays a tag hunt by taps, as a player who reads the HUD's targets would.</summary>
internal static class TagHuntTaps
{
    /// <summary>The things that a tap would count: keys whose slots are in the hunt and that take taps.</summary>
    public static List<Actor> Keys(TagHunt hunt) =>
        [.. hunt.Slots.Where(slot => slot.IsCounted && slot.Actor is { IsKey: true } actor && actor.ClickArea!.Node.IsActiveInTree)
            .Select(slot => slot.Actor!)];

    /// <summary>Tagged things that are no key: a tap on one is a wrong guess.</summary>
    public static List<Actor> WrongOnes(TagHunt hunt) =>
        [.. hunt.Slots.Where(slot => slot.IsCounted && slot.Actor is { IsKey: false } actor && actor.ClickArea!.Node.IsActiveInTree)
            .Select(slot => slot.Actor!)];

    /// <summary>Taps a key, which has one of the targets' tags, and waits out its effect.</summary>
    public static Actor FindOne(TestGame game, TagHunt hunt, double wait = 1.6)
    {
        var key = Keys(hunt).FirstOrDefault() ?? throw new InvalidOperationException("The hunt shows no key to find.");
        Assert.Contains(hunt.CurrentTags.Keys, tag => hunt.Sheet.CheckActorTag(key.Name, tag));
        Tap(game, key);
        game.Run(wait);
        return key;
    }

    public static void Tap(TestGame game, Actor actor) =>
        game.TapAt(TapFinder.BringIntoReach(actor) ?? throw new InvalidOperationException($"No tap reaches {actor.Node}."));
}
