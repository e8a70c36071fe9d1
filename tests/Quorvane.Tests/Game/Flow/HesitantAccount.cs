/*
 * Leaves the initial and logout requests pending until the test answers them, so that a test can
 * look at the game while it waits; the identity getters return fixed values at once.
 */
namespace Quorvane.Tests.Game;

/// <summary>An account whose platform answers when the test says so.</summary>
public sealed class HesitantAccount : AuthBase
{
    /// <summary>
    /// Counts the requests, so that a repeated one can be told from the first.
    /// </summary>
    public int InitialCalls { get; private set; }

    public override IAwaitable Initial()
    {
        InitialCalls++;
        return base.Initial();
    }

    public void AnswerInitial(bool success) => mInitial.SetFinish(success);

    public void AnswerLogout(bool success) => mLogout.SetFinish(success);

    public override void SetLoginType(string type)
    {
    }

    public override string GetLoginType() => AuthManager.NoneLogin;

    public override string GetId() => "";

    public override string GetKey() => "";

    public override string GetDeviceId() => "device";

    public override string GetBindInfo() => AuthManager.GuestLogin;
}
