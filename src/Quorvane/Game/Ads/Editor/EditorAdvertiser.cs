namespace Quorvane.Game;

/// <summary>Pretends to be an ad network, for trying the ad flow in development. No platform of the game supports it.</summary>
public class EditorAdvertiser : AdUnitManager
{
    public override string AdName => "editor";

    public override bool SupportPlatform() => false;

    public override bool Initial(string userId, IAdvertiserCallback cb, AdvertisementSetting adSetting)
    {
        if (!base.Initial(userId, cb, adSetting))
        {
            return false;
        }

        StartRoutine(DelayInit());
        return true;
    }

    public override AdUnitBase? NewAdUnit(int type, int id) => UnitWithCodeId(type, id, codeId =>
    {
        Log.Info($"new ad, type:{type} id:{id}");
        var unit = new EditorAdUnit();
        unit.Initial(this, mUserId, codeId, type, id);
        return unit;
    });
}
