using System.Globalization;

namespace Quorvane.Platform;

/// <summary>Tells a minor how many minutes are left. It takes the minutes, and an action for when the player closes it.</summary>
public sealed class RemainTimeWindow : WindowBase
{
    public LanguageTextBox ChildDisplayText = null!;
    public LanguageTextBox GuestDisplayText = null!;

    private Action? mCloseFunc;

    public override void OnCreated(object?[] param)
    {
        var (shown, hidden) = AuthShenHeHelper.IsGuestLogin
            ? (GuestDisplayText, ChildDisplayText)
            : (ChildDisplayText, GuestDisplayText);
        hidden.Node.Active = false;
        shown.SetParams(param.At<int>(0).ToString(CultureInfo.InvariantCulture));
        mCloseFunc = param.Optional<Action>(1);
    }

    public override void OnBackClick() => onWindowClose();

    public void onWindowClose()
    {
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            mCloseFunc?.Invoke();
        }
    }
}
