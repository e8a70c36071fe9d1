namespace Quorvane.Core;

/// <summary>A cool-down that keeps its last hit in a member of a JSON object, where others see it.</summary>
public sealed class CoolDownShareData : CoolDown
{
    private readonly string mName;
    private readonly JsonData mData;

    public CoolDownShareData(string name, JsonData data, float seconds)
        : base(seconds)
    {
        mName = name;
        mData = data;
        Clear();
    }

    protected override double PreTime
    {
        get => (double)mData[mName];
        set => mData[mName] = value;
    }
}
