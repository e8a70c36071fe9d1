namespace Velmora;

public static partial class VelmoraAccount
{
    /// <summary>The game's side of the account layer: the answers to its sign-in requests.</summary>
    public interface IDelegate
    {
        void OnLoginSuccess(VelmoraSession? session);

        void OnLoginError(VelmoraError error);

        void OnBindAccountSuccess(VelmoraSession? session);

        void OnBindAccountError(VelmoraError error);
    }
}
