namespace Quorvane.Tests;

// Playing with other tables than the shipped ones.
public sealed partial class TestGame
{
    /// <summary>As <see cref="WithManagers"/>, with a table changed before the managers read it.</summary>
    public static TestGame WithTable(string name, Action<JsonData> edit)
    {
        var game = new TestGame(root => root.StartupProcedure = null);
        game.EditTable(name, edit);
        game.Step(2);
        return game;
    }

    /// <summary>Changes a table, on top of earlier changes. It counts before the first frame, or from the next restart.</summary>
    public void EditTable(string name, Action<JsonData> edit)
    {
        var tables = CopyOfBundle(TableManager.GroupName);
        var table = JsonData.Parse(tables.ReadData(name));
        edit(table);
        Install(TableManager.GroupName, tables.Data(name, table.ToJson()));
    }

    /// <summary>The bundle that the game would load, to change and <see cref="Install"/>.</summary>
    public TestBundle CopyOfBundle(string group) =>
        TestBundle.CopyOf(File.Exists(PackagePath(group)) ? PackagePath(group) : Path.Combine(Engine.Machine.ShippedFolder, group));
}
