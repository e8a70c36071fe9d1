namespace Quorvane.Modes;

/// <summary>
/// What the components of the voice modes share: a loud enough sound shows a share of the scene's actors, as large as the
/// sound is loud, for a moment.
/// </summary>
public static class LoudnessReveal
{
    /// <summary>Random actor indices, as many as the loudness earns; null when it is too quiet, or earns more than there are.</summary>
    public static List<int>? Share(float loudness, float lowLimit, float upLimit, int actorNum, int senseFactor)
    {
        if (loudness <= lowLimit)
        {
            return null;
        }

        if (loudness > upLimit)
        {
            loudness = 1;
        }

        return MathUtility.GetPartRandNum(actorNum, (int)MathF.Floor(loudness * actorNum / senseFactor));
    }

    /// <summary>Looks at the loudness every <see cref="Looks.Check"/> game seconds, for as long as its owner lives.</summary>
    /// <param name="share">The indices to show now, as <see cref="Share"/> gives them.</param>
    /// <param name="shown">Told of each reveal's list before it is shown.</param>
    public static Steps Poll(Component owner, Scene scene, Func<List<int>?> share, Action<List<int>?> shown, Looks looks)
    {
        // The frame in which each actor was last shown. A reveal that ends hides all of its own actors, also those that
        // a later look showed again, but not those that a look shows in that very frame: a sound held for longer than a
        // reveal would otherwise hide at each look what that look has just shown.
        var shownInFrame = new Dictionary<int, long>();
        while (true)
        {
            yield return Wait.Seconds(looks.Check);
            var list = share();
            shown(list);
            if (list is { Count: > 0 })
            {
                list.ForEach(index => shownInFrame[index] = Time.Frame);
                Show(scene, list, looks.Show);
                owner.StartRoutine(HideLater(scene, list, shownInFrame, looks));
            }
        }
    }

    private static Steps HideLater(Scene scene, List<int> list, Dictionary<int, long> shownInFrame, Looks looks)
    {
        yield return Wait.Seconds(looks.Close);
        Show(scene, list.FindAll(index => shownInFrame[index] != Time.Frame), looks.Hide);
    }

    private static void Show(Scene scene, List<int> list, int part)
    {
        foreach (var index in list)
        {
            if (scene.ActorList.ElementAtOrDefault(index) is { } actor && actor.IsAlive())
            {
                actor.ShowAssignPart(part);
            }
        }
    }

    /// <param name="Show">The body-part group of a revealed actor.</param>
    /// <param name="Hide">That of a hidden one.</param>
    /// <param name="Check">Game seconds between two looks at the loudness.</param>
    /// <param name="Close">Game seconds that a reveal lasts.</param>
    public readonly record struct Looks(int Show, int Hide, float Check, float Close);
}
