namespace Quorvane.SceneWindows;

/// <summary>Lights the moons of a result one after another, each with its clip "Win" and a note higher than the last.</summary>
public sealed class MoonFanfare : Component
{
    private const string WinClip = "Win";

    public MoonList List = null!;

    /// <summary>One for each moon.</summary>
    public Sound[] Notes = [];

    /// <summary>Real seconds before each moon.</summary>
    public float Interval = 0.36f;

    /// <inheritdoc cref="MoonList.SetMoon(int, int)"/>
    public void Play(int level, int type)
    {
        List.SetMoon(0, type);
        if (List.Node.Active)
        {
            // On the manager, so that a window which covers the result cannot leave earned moons dark.
            WindowManager.GetSingleton().StartRoutine(LightUp(Math.Min(level, List.Count), type));
        }
    }

    private Steps LightUp(int level, int type)
    {
        for (var i = 0; i < level; i++)
        {
            yield return Wait.RealSeconds(Interval);
            if (!this.IsAlive())
            {
                yield break;
            }

            List.SetMoon(i + 1, type);
            List.Moons[i].Node.Get<Animator>()?.Trigger(WinClip);
            SoundManager.GetSingleton().UI.Play(Notes.ElementAtOrDefault(i));
        }
    }
}
