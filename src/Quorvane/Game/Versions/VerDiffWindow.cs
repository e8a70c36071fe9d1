using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// Has the player choose between the progress on this device and that on the server. Parameters: the local record, the
/// server's summary, the action that is told, once, whether the server's was chosen, and whether the save on this device
/// was damaged, so that the local record is a new one.
/// </summary>
public sealed class VerDiffWindow : WindowBase
{
    public Text LocalExpText = null!;
    public Text LocalLevelText = null!;
    public Text LocalGoldText = null!;
    public Text ServerExpText = null!;
    public Text ServerLevelText = null!;
    public Text ServerGoldText = null!;
    public Slider LocalExpSlider = null!;
    public Slider ServerExpSlider = null!;
    public DynamicEventGameObject LocalButton = null!;
    public DynamicEventGameObject ServerButton = null!;

    /// <summary>Shown when the save on this device was damaged.</summary>
    public Node LocalDamagedNote = null!;

    private Action<bool> mUserSelectFunc = null!;

    public override void OnCreated(object?[] param)
    {
        var local = param.At<PlayerData>(0);
        var server = param.At<Player.ServerVerData>(1);
        mUserSelectFunc = param.At<Action<bool>>(2);

        LocalLevelText.Value = Number(local.level);
        LocalGoldText.Value = Number(local.gold);
        ShowExp(LocalExpText, LocalExpSlider, local.level, local.exp);
        LocalButton.Click += _ => Choose(useServer: false);
        LocalDamagedNote.Active = param.Optional<bool>(3);

        ServerLevelText.Value = Number(server.Level);
        ServerGoldText.Value = Number(server.Gold);
        ShowExp(ServerExpText, ServerExpSlider, server.Level, server.Exp);
        ServerButton.Click += _ => Choose(useServer: true);
    }

    /// <summary>The login waits for the choice, and neither answer is safe to assume.</summary>
    public override void OnBackClick()
    {
    }

    private static string Number(uint value) => value.ToString(CultureInfo.InvariantCulture);

    private static void ShowExp(Text text, Slider bar, uint level, uint exp)
    {
        var total = Player.GetTotalExpOnLevel(level);
        text.Value = $"{exp}/{total}";
        bar.Value = total == 0 ? 0 : (float)exp / total;
    }

    private void Choose(bool useServer)
    {
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            mUserSelectFunc(useServer);
        }
    }
}
