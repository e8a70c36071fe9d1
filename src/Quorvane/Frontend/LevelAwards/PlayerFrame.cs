namespace Quorvane.Frontend;

/// <summary>Shows the frame that the player's level has earned: that of the last row of its sheet at or below the level.</summary>
public sealed class PlayerFrame : Component
{
    public const string SheetName = "PlayerFrame";

    public Image Frame = null!;

    public static JsonData FrameTable => TableManager.GetSingleton().GetSheet("Table", SheetName);

    /// <summary>Null, with an error logged, below the first row's level.</summary>
    public static Sprite? GetCurrentFrame()
    {
        var level = Myself.GetSingleton().PlayerData.level;
        JsonData? earned = null;
        foreach (var row in FrameTable)
        {
            if ((int)row["Level"] > level)
            {
                break;
            }

            earned = row;
        }

        if (earned is null)
        {
            Log.Error("NoFound Frame");
            return null;
        }

        return UIUtility.CreateSprite((string)earned["IconName"]!, (string)earned["GroupName"]!);
    }

    protected override void OnStart()
    {
        Frame.Sprite = GetCurrentFrame();
        Frame.Node.Active = Frame.Sprite is not null;
    }
}
