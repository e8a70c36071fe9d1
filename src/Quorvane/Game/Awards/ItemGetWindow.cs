namespace Quorvane.Game;

/// <summary>An item that is no currency, shown without its count. Opened as <see cref="CommonAwardWindow"/> is.</summary>
public sealed class ItemGetWindow : AwardEntryWindow
{
    public Text TextTitle = null!;
    public Text TextCount = null!;

    public override void OnCreated(object?[] param)
    {
        Done = param.Optional<Action>(3);
        if (!ShowItem(param.At<uint>(0)))
        {
            Log.Info("ItemIcon Don't Exist,Please Check Itemid!!!");
        }

        if (param.At<bool>(2))
        {
            CloseLater();
        }
    }
}
