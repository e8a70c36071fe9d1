using System.Globalization;

namespace Quorvane.Platform;

/// <summary>A small clock over every screen that counts a minor's time down.</summary>
public sealed class AntiAddictionWindow : WindowBase
{
    public Node ShowNode = null!;
    public Text DisplayText = null!;

    /// <summary>False hides the clock from its next tick on.</summary>
    public bool Show { get; set; } = true;

    // Not in OnCreated: a full-screen window that covers this one ends the routine.
    protected override void OnEnable() => StartRoutine(CountDown());

    private Steps CountDown()
    {
        var limits = AuthShenHeHelper.GetSingleton();
        while (true)
        {
            ShowNode.Active = Show
                && AuthManager.GetSingleton().Auth.IsLoginSuccessed()
                && !AuthShenHeHelper.IsGuestLogin
                && limits.IsAgeLimit();
            if (ShowNode.Active)
            {
                var left = limits.GetRemainTime();
                DisplayText.Value =
                    string.Create(CultureInfo.InvariantCulture, $"{left / 3600:D2}:{left / 60 % 60:D2}:{left % 60:D2}");
            }

            yield return Wait.RealSeconds(1);
        }
    }
}
