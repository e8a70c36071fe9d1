namespace Quorvane.Modes;

// The radar: a hint that rings the part of the picture where a key is, never the key itself.
public partial class SceneScreamingTimeLogic
{
    /// <summary>The clock's hint button, which the run keeps hidden; a paid hint shows the radar.</summary>
    protected virtual void OnHint()
    {
        if (mDisableButton)
        {
            return;
        }

        if (!CanPayForHint())
        {
            MsgBox.Show(NoAdTextId);
            return;
        }

        TimeLogicAdWhenEndWindow.Show(SceneData, Pause, Resume, (adWhenEnd, hint) =>
        {
            if (hint && this.IsAlive())
            {
                Follow.OnUseHint(VolumeData.MainSceneInfo);
                TimerWindow.ShowHintButton(false);
                UseProp();
                VolumeData.UseHintCount++;
            }

            mAdWhenEnd = adWhenEnd;
        });
    }

    /// <summary>Rings an unfound key, off its middle on each axis by 0.333 of the offset setting or more.</summary>
    protected virtual void UseProp()
    {
        if (GetNoFoundActor() is { } actor)
        {
            Offset(RadarEffect.Show(actor, SceneRoot, SceneRoot.KeyEffectObjectScale));
        }
    }

    /// <summary>Moves the marker off the key at random, and lets the next tap on an actor end it.</summary>
    protected static void Offset(RadarEffect radar)
    {
        radar.MoveOffKey(GameSetting.GetSingleton().AdventurePropRadarOffset);
        radar.SetDestroyByActorClick();
    }
}
