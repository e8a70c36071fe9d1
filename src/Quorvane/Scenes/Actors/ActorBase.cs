namespace Quorvane.Scenes;

/// <summary>The picture of an actor or of its icon: a figure made of body parts, or a prop with frames.</summary>
public class ActorBase : Component, ISceneSprite
{
    public const int BodyPartCount = 6;

    public ActorTypeEnum ActorType;
    public SequenceTypeEnum SequenceType;

    /// <summary>How many of the first entries of <see cref="BodyPart"/> are in use.</summary>
    public int ValidBodyPartCount;

    /// <summary>The parent of a prop's frames.</summary>
    [TemplateField]
    protected Node? mSequenceRoot;

    private int mSequenceIndex;
    private int mSequenceOri = 1;

    public enum ActorTypeEnum
    {
        Actor,

        /// <summary>Shows its next frame at each tap.</summary>
        Prop,
    }

    public enum SequenceTypeEnum
    {
        Once,
        Loop,
        PingPong,
        Random,
        None,
    }

    public enum BodyPartName
    {
        Body,
        Head,
        ArmL,
        ArmR,
        LegL,
        LegR,
    }

    public enum ActorAniName
    {
        Idle,
        Idle1,
        Idle2,
        Special1,
        Special2,
        Stop,
    }

    /// <summary>A figure's parts by <see cref="BodyPartName"/>, or a prop's frames. A template need not list all six.</summary>
    [TemplateField]
    public Image?[] BodyPart
    {
        get;
        set => field = [.. value, .. new Image?[Math.Max(0, BodyPartCount - value.Length)]];
    } = new Image?[BodyPartCount];

    /// <summary>The canvas group of each part in use; null for a part that has none.</summary>
    public List<CanvasGroup?> BodyAllPartGroup { get; } = [];

    /// <summary>As <see cref="BodyAllPartGroup"/>, without the gaps.</summary>
    public List<CanvasGroup> BodyPartGroup { get; } = [];

    /// <summary>Shows a prop's next frame.</summary>
    public void PlaySequence()
    {
        switch (SequenceType)
        {
            case SequenceTypeEnum.Once:
                MoveTo(mSequenceIndex + 1);
                break;
            case SequenceTypeEnum.Loop when !MoveTo(mSequenceIndex + 1):
                MoveTo(0);
                break;
            case SequenceTypeEnum.PingPong when !MoveTo(mSequenceIndex + mSequenceOri):
                mSequenceOri = -mSequenceOri;
                MoveTo(mSequenceIndex + mSequenceOri);
                break;
            case SequenceTypeEnum.Random:
                ShowSequenceAt(Rng.Range(0, ValidBodyPartCount));
                break;
        }
    }

    /// <summary>Shows that frame alone; false when there is none such.</summary>
    public bool ShowSequenceAt(int index)
    {
        if (index >= ValidBodyPartCount || BodyPart.ElementAtOrDefault(index) is null)
        {
            return false;
        }

        for (var i = 0; i < BodyPart.Length; i++)
        {
            BodyPart[i]?.Node.Get<CanvasGroup>()?.Alpha = i == index ? 1 : 0;
        }

        return true;
    }

    /// <summary>Shows that entry of <see cref="BodyPartGroup"/> alone.</summary>
    public void ShowAssignPart(int id) => ShowAssignPart(id, id);

    public void ShowAssignPart(int id1, int id2)
    {
        for (var i = 0; i < BodyPartGroup.Count; i++)
        {
            BodyPartGroup[i].Alpha = i == id1 || i == id2 ? 1 : 0;
        }
    }

    /// <summary>Triggers the clip of that name, and sends "ActorPlayAni" to the node's components.</summary>
    public void PlayAni(ActorAniName name)
    {
        Node.Get<Animator>()?.Trigger(name.ToString());
        Node.Send(nameof(ActorDialog.ActorPlayAni), name.ToString());
    }

    protected override void OnCreate()
    {
        BodyAllPartGroup.AddRange(BodyPart.Take(ValidBodyPartCount).Select(part => part?.Node.Get<CanvasGroup>()));
        BodyPartGroup.AddRange(BodyAllPartGroup.OfType<CanvasGroup>());
    }

    private bool MoveTo(int index)
    {
        var exists = ShowSequenceAt(index);
        mSequenceIndex = exists ? index : mSequenceIndex;
        return exists;
    }
}
