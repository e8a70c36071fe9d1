namespace Quorvane.Game;

// The configuration knows the adapter by this name.
#pragma warning disable CS8981
/// <summary>The second network's older adapter, which is never ready and never shows.</summary>
public sealed class promora : RefusingAdvertiser
#pragma warning restore CS8981
{
    public override string AdName => "promora_old";

    public override bool ShowAD(int type) => false;
}
