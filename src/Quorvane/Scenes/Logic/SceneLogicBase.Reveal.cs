namespace Quorvane.Scenes;

// What every hint does before it points: it brings its key into view.
public partial class SceneLogicBase
{
    /// <summary>Brings a hidden key into view, if need be by switching day and night, and then builds the hint.</summary>
    protected virtual void CheckNoFoundActor(Actor actor, Action buildHintKeyEffectFunc)
    {
        var needsSwitch = false;
        foreach (var rule in actor.Node.GetAll<ActorVisible>().Where(rule => !rule.Show))
        {
            if (rule is ActorVisibleDayNight)
            {
                needsSwitch = true;
            }
            else
            {
                rule.Show = true;
            }
        }

        if (needsSwitch)
        {
            Raise(GlobalEventName.EventName_TouchSwitchDayNight, buildHintKeyEffectFunc);
        }
        else
        {
            buildHintKeyEffectFunc();
        }
    }
}
