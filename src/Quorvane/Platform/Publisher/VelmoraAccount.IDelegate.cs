namespace Velmora;

public sealed partial class VelmoraAccount
{
    /// <summary>
    /// The game's side of the account layer: the answers to its requests. A session that could not be read arrives as
    /// none.
    /// </summary>
    public interface IDelegate
    {
        void OnOpenSession(bool isLoggedIn);

        void OnLoginSuccess(VelmoraSession? session);

        void OnLoginError(VelmoraError error);

        void OnResetPasswordSuccess(string? vmid);

        void OnResetPasswordError(VelmoraError error);

        void OnLogout();

        void OnBindAccountSuccess(VelmoraSession? session);

        void OnBindAccountError(VelmoraError error);

        void OnUnbindAccountSuccess(VelmoraSession? session);

        void OnUnbindAccountError(VelmoraError error);

        void OnCloseUserCenter();

        void OnGetUserData(string? userInfo);

        void OnShareSuccess();

        void OnShareError(string? message);

        void OnWeChatInstalled(bool isInstalled);

        void OnGetBindInfoSuccess(string? message);

        void OnGetBindInfoError(VelmoraError error);

        void OnGuestTimeLimitCallBack();

        void OnLimitBindClick();

        void OnLimitSwitchClick();

        void OnNeedRealNameAuthentication();

        void OnRealNameAuthSuccess();

        void OnRealNameAuthError(VelmoraError error);
    }
}
