namespace Quorvane.Home;

/// <summary>A place in a home block where a broken piece of furniture waits to be repaired and furnished.</summary>
public class HomeMark : Component, IHomeMark
{
    /// <summary>Where the spot's overlays float; the spot itself when unset.</summary>
    public Node? UnlockPoint;

    /// <summary>The items offered, in order; the first is the default. Without any the spot is only decoration.</summary>
    public uint[] TemplateItems = [];

    /// <summary>The price of the repair in gold.</summary>
    public int UnlockGold;

    /// <summary>The broken furniture's picture in the home scene's bundle.</summary>
    public string DamageImage = "";

    protected HomeBlock mHomeBlock = null!;

    public Node MarkUnlockPoint => UnlockPoint ?? Node;

    /// <summary>The repair seconds of this spot.</summary>
    public virtual int UnlockTime => mHomeBlock.UnlockTime;

    public HomeMarkData? MarkData { get; protected set; }

    public bool HasData => TemplateItems.Length > 0;

    /// <summary>
    /// The repair is confirmed: the record holds the stamp 1, and the block's repair time, counted from that stamp, has
    /// passed (which only a clock set to the first seconds of 1970 could deny).
    /// </summary>
    public bool IsRepairCompleted => MarkData is { uintVal2: 1 } && DateTimeUtil.GetTimeStamp() >= 1u + (uint)mHomeBlock.UnlockTime;

    public virtual void Initial(HomeBlock block) => mHomeBlock = block;

    public virtual void Release()
    {
    }

    public virtual void SetActive(HomeMarkData? data) => MarkData ??= data;

    public string GetName() => Node.Name;

    public HomeMarkData.MarkType GetMarkType() => HomeMarkData.MarkType.Place;

    public virtual void HomeShow()
    {
    }

    public virtual void HomeHide()
    {
    }

    /// <summary>A repair has started.</summary>
    public virtual void OnMarkBeginTimer()
    {
    }

    /// <summary>The first item has been chosen after the repair.</summary>
    public virtual void OnMarkFirstSelectItem()
    {
    }
}
