namespace Quorvane.Scenes;

// What every hint does before it points: it brings its key into view.
public partial class SceneLogicBase
{
    /// <summary>Brings a hidden key into view, if need be by switching day and night, and then builds the hint.</summary>
    protected virtual void CheckNoFoundActor(Actor actor, Action buildHintKeyEffectFunc)
    {
        if (ShowHiddenParts(actor))
        {
            Raise(GlobalEventName.EventName_TouchSwitchDayNight, buildHintKeyEffectFunc);
        }
        else
        {
            buildHintKeyEffectFunc();
        }
    }

    /// <summary>Shows whatever hides the key but the hour, which only a switch of day and night can change.</summary>
    /// <returns>Whether the hour hides it.</returns>
    protected static bool ShowHiddenParts(Actor actor)
    {
        var hiddenByTheHour = false;
        foreach (var rule in actor.Node.GetAll<ActorVisible>().Where(rule => !rule.Show))
        {
            if (rule is ActorVisibleDayNight)
            {
                hiddenByTheHour = true;
            }
            else
            {
                rule.Show = true;
            }
        }

        return hiddenByTheHour;
    }
}
