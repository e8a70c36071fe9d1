/*
 * Shows the player's level and experience and adds fixed amounts on request. Each amount goes
 * through Add, which changes the player's data before Refresh reads it again, so a level gained
 * shows at once.
 */
using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>For developers: the player's level and experience, and buttons that add experience as play would.</summary>
public sealed class DebugExpWindow : WindowBase
{
    public Text ExpText = null!;
    public Text LevelText = null!;
    public Slider ExpSlider = null!;

    private static Myself Me => Myself.GetSingleton();

    public override void OnCreated(object?[] param) => Refresh();

    public void On10Click() => Add(10);

    public void On100Click() => Add(100);

    public void On500Click() => Add(500);

    public void On1000Click() => Add(1000);

    public void OnCloseClick() => Node.Destroy();

    private void Add(uint exp)
    {
        Me.AddExp(exp);
        Refresh();
    }

    private void Refresh()
    {
        var (record, needed) = (Me.PlayerData, Me.GetTotalExpOnCurrentLevel());
        ExpText.Value = $"{record.exp}/{needed}";
        LevelText.Value = record.level.ToString(CultureInfo.InvariantCulture);
        // A total of 0 gives an empty bar instead of a division by zero; 30 of 120 gives 0.25.
        ExpSlider.Value = needed == 0 ? 0 : (float)record.exp / needed;
    }
}
