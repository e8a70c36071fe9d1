namespace Quorvane.Frontend;

/// <summary>Shows master points as a row of levels: those done are full, and the one being worked on is large.</summary>
public sealed class SceneWindowMasterIconCollection : Component
{
    private const float ResizeTime = 0.2f;

    /// <summary>Runs from 0 to 1, wired to <see cref="OnFactor"/>.</summary>
    public TweenFactor TweenFactor = null!;

    /// <summary>One for each master level. Any beyond the highest level stay empty.</summary>
    public SceneWindowMasterIcon[] MasterIcons = [];

    private int mPoint;
    private int mFactorPoint;

    /// <summary>The index of the icon of the level being worked on.</summary>
    public int Level { get; private set; }

    /// <summary>The points at which that level began; with all levels done, those at which it ended.</summary>
    public int PrePoint { get; private set; }

    /// <summary>The points at which that level is done.</summary>
    public int LevelPoint { get; private set; }

    /// <summary>How much of that level is done, from 0 to 1.</summary>
    public float Percent => MasterIcons[Level].Value;

    public int Point
    {
        get;
        set
        {
            field = value;
            Level = Math.Min(MasterLevels.LevelAt(value), MasterIcons.Length) - 1;
            LevelPoint = MasterLevels.PointOf(Level + 1);
            PrePoint = value >= LevelPoint ? LevelPoint : Level == 0 ? 0 : MasterLevels.PointOf(Level);
            var share = PrePoint == LevelPoint ? 1 : (float)(value - PrePoint) / (LevelPoint - PrePoint);
            for (var i = 0; i < MasterIcons.Length; i++)
            {
                MasterIcons[i].Value = i < Level ? 1 : i > Level ? 0 : share;
                MasterIcons[i].SetState(big: i == Level, ResizeTime);
            }
        }
    }

    /// <summary>Shows <paramref name="from"/> at once, and counts to <paramref name="to"/> over so many seconds.</summary>
    public void SetMasterPointAni(int from, int to, float time)
    {
        (Point, mPoint, mFactorPoint) = (from, from, to - from);
        TweenFactor.duration = time;
        TweenFactor.Replay(forward: true);
    }

    public void OnFactor(float v) => Point = mPoint + (int)(mFactorPoint * v);
}
