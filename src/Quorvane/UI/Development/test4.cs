namespace Quorvane.UI;

/// <summary>A developer's aid that logs the name of an enumeration's value.</summary>
public sealed class test4 : Component
{
    public enum @testenum
    {
        a,
        b,
    }

    protected override void OnStart() => Log.Info(((testenum)1).ToString());
}
