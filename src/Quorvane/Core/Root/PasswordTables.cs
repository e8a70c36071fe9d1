namespace Quorvane.Core;

/// <summary>
/// The settings from which the passwords of the encrypted files are built. Files written with one pair of tables
/// cannot be read with another. Neither the tables nor the passwords are ever logged or stored.
/// </summary>
[TemplateRecord]
public sealed class PasswordTables
{
    private const int PasswordLength = 32;

    public string Application = "%.sG|q[;UlgAQKBJhTw^rniEF(vRL?+o!YuDbp:#deHaWkXNVP/zMcOS)ZIfjtCm@-]xy=~,_*";
    public string User = "S%N#KhE;My@CH.(PfUm=GpdJr)w?DtF_+ak!T^xZVY*]RIgjQXvu:noqizBeLO[|sc/,-AbWl~";

    public string ApplicationPassword() => Pick(Application);

    public string UserPassword(string userId) => Pick(User).Insert(userId.Length % (PasswordLength + 1), userId);

    private static string Pick(string table) =>
        new([.. Enumerable.Range(0, PasswordLength).Select(i => table[((i * i * 7) + (i * 13) + 5) % table.Length])]);
}
