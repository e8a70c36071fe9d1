namespace Quorvane.SceneWindows;

/// <summary>A counter of the keys still to be found, whose picture follows the scene's time of day.</summary>
public sealed class SceneSpriteDayNightIconCount : Component
{
    public Image SpriteIcon = null!;
    public Text itemcount = null!;

    /// <summary>Sprites of the global group; the scene's first two string parameters replace them. Without one the picture stays.</summary>
    public string DayIconString = "";
    public string NightIconString = "";

    private Scene? mScene;
    private ITouchDayNight? mLogic;

    public void Initial(Scene scene)
    {
        (mScene, mLogic) = (scene, scene.Node.Get<ITouchDayNight>());
        DayIconString = scene.StringParam.ElementAtOrDefault(0) ?? DayIconString;
        NightIconString = scene.StringParam.ElementAtOrDefault(1) ?? NightIconString;
        if (mLogic is not null)
        {
            scene.EventHandler.RegisterJsonEvent(GlobalEventName.EventName_DoSwitchDayNight, OnInitialDayNight);
        }

        OnInitialDayNight(mLogic?.Day ?? true);
        itemcount.Value = scene.SceneInfo.Mission;
    }

    public void onActorFound() => itemcount.CountDown();

    /// <param name="data">True for day.</param>
    public void OnInitialDayNight(object? data)
    {
        if ((data is true ? DayIconString : NightIconString) is { Length: > 0 } name)
        {
            SpriteIcon.Sprite = UIUtility.CreateSprite(name, WindowManager.GlobalGroup);
        }
    }

    public void onSwitchDayNight()
    {
        if (mLogic is not null)
        {
            mScene?.EventHandler.ExecuteEvent(GlobalEventName.EventName_TouchSwitchDayNight);
        }
    }
}
