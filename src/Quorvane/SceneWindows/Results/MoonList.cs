using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.SceneWindows;

/// <summary>A row of three or five moons, lit up to a level in the colour of the scene's tier.</summary>
public sealed class MoonList : Component
{
    public const int LongRow = 5, ShortRow = 3;

    /// <summary>From left to right.</summary>
    public Graphic[] Moons = [];

    public RowLayout MoonGroup = null!;
    public float FiveSpacing = 10;
    public float ThreeSpacing = 60;

    /// <summary>The unlit colour, then that of each <see cref="SceneManager.MoonSceneType"/>.</summary>
    public Color[] MoonColor = [];

    /// <summary>How many of the moons are shown.</summary>
    public int Count
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            for (var i = 0; i < Moons.Length; i++)
            {
                Moons[i].Node.Active = i < value;
            }
        }
    } = LongRow;

    /// <summary>Does nothing for a negative type, or while the list is hidden.</summary>
    /// <param name="type">An index into <see cref="MoonColor"/>.</param>
    public void SetMoon(int level, int type)
    {
        if (type < 0 || !Node.Active)
        {
            return;
        }

        for (var i = 0; i < Moons.Length; i++)
        {
            Moons[i].Color = MoonColor[i < level ? type : 0];
        }
    }

    /// <summary>Shows a record's moons, or hides the list if its scene has none. Without a record, none is lit.</summary>
    public void SetMoon(SceneData? data)
    {
        if (data is null)
        {
            SetMoon(0, (int)SceneManager.MoonSceneType.MST_Yellow);
            return;
        }

        var level = data.GetMoonLevel();
        FitTo(data.SceneInfo);
        SetMoon(level, (int)SceneManager.GetSingleton().GetMoonType(data.SceneInfo));
    }

    /// <summary>Gives the row the length that a scene's kind has, or hides it.</summary>
    public void FitTo(SceneInfo info)
    {
        switch (SceneManager.GetSingleton().GetSceneType(info))
        {
            case ProtoType.PT_Normal:
                (Node.Active, Count, MoonGroup.Spacing) = (true, LongRow, FiveSpacing);
                break;
            case ProtoType.PT_Speaial or ProtoType.PT_SpecialEndless or ProtoType.PT_Text:
                (Node.Active, Count, MoonGroup.Spacing) = (true, ShortRow, ThreeSpacing);
                break;
            default:
                Node.Active = false;
                break;
        }
    }
}
