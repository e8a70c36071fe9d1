namespace Quorvane.Tests;

public sealed partial class TestGame
{
    public TestSdk Sdk => (TestSdk)Engine.Machine.JavaBridge!;

    public IAuth Auth => AuthManager.GetSingleton().Auth;

    /// <summary>Logs the account in as the title does, for a game that runs no procedure. The game server is not asked.</summary>
    public void LogInAccount()
    {
        if (!Auth.IsInitialSuccessed())
        {
            Await(Auth.Initial());
        }

        Await(Auth.Login());
    }

    /// <summary>Runs frames until the wait is over.</summary>
    public T Await<T>(T wait, double seconds = 60)
        where T : IAwaitable
    {
        RunUntil(() => !wait.KeepWaiting(), seconds);
        return wait;
    }

    private static Func<Machine, Machine> WithSdk(Func<Machine, Machine>? configure) => machine =>
    {
        machine = machine with { JavaBridge = new TestSdk(machine.DataFolder) };
        return configure?.Invoke(machine) ?? machine;
    };
}
