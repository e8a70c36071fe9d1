namespace Quorvane.Game;

/// <summary>One ad, which loads, is shown once, and is then replaced by its <see cref="AdUnitManager"/>.</summary>
public abstract class AdUnitBase
{
    protected IAdInteractionListener mListener = null!;

    /// <summary>Which of its type's units this is.</summary>
    public virtual int Id { get; set; }

    public virtual int Type { get; set; }

    /// <summary>The network's placement id.</summary>
    public virtual string CodeId { get; set; } = "";

    public virtual string UserId { get; set; } = "";

    public virtual bool IsReady { get; set; }

    public virtual bool HasError { get; set; }

    /// <summary>The real time at which it became ready.</summary>
    public virtual float BuildTime { get; set; }

    /// <summary>For how many real seconds it has been ready.</summary>
    public virtual float HoldTime => IsReady ? (float)Time.Real - BuildTime : 0;

    /// <param name="param">Whatever the network's own units need besides.</param>
    public virtual void Initial(IAdInteractionListener listener, string userId, string codeId, int type, int id, params object[] param)
    {
        (mListener, UserId, CodeId, Type, Id) = (listener, userId, codeId, type, id);
        (IsReady, HasError, BuildTime) = (false, false, 0);
    }

    public abstract bool Show();

    public abstract void Release();
}
