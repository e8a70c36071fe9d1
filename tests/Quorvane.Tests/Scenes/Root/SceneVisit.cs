namespace Quorvane.Tests.Scenes;

/// <summary>Visits to a scene without a logic: a map of four screens under the real HUD.</summary>
internal static class SceneVisit
{
    /// <param name="actors">What stands in the picture.</param>
    /// <param name="root">Further components of the root.</param>
    /// <param name="fields">Further attributes of the scene.</param>
    /// <param name="records">Its records.</param>
    public static TestGame Prepare(string actors = "", string root = "", string fields = "", string records = "")
    {
        var game = TestGame.WithTable("Scene", table => SceneRows.Replace(table, "SceneId: 1"));
        game.Install("scenes_scene1", new TestBundle().Template(SceneInfo.MainSceneName, $"""
            <Node anchor="fill">
              <ClickArea /><MapScrollView Content="@Picture" Movement="Clamped" Inertia="false" />
              <Scene Background="@Picture" KeyEffectCacheNode="@Far" ActorsNode="@Actors" SelectedActorsNode="@Front" FarNode="@Far"
                     {fields}>{records}</Scene>
              <SpriteListSceneUIManager />{root}
              <Node name="Far" />
              <Node name="Picture" size="2160 3840"><Node name="Actors">{actors}</Node><Node name="Front" /></Node>
            </Node>
            """));
        game.LogIn();
        return game;
    }

    public static TestGame Enter(string actors = "", string root = "", string fields = "", string records = "")
    {
        var game = Prepare(actors, root, fields, records);
        game.EnterScene(1);
        return game;
    }

    public static string Figure(string name, string pos, string inside = "", string fields = "") => $"""
        <Node name="{name}" pos="{pos}">
          <Actor ClickArea="@Area" {fields} />{inside}<Node name="Area"><ClickArea /></Node>
        </Node>
        """;

    public static string Key(string name, string pos, string inside = "") =>
        Figure(name, pos, $"<FoundClick />{inside}<Node active='false'><ActorIcon /></Node>", $"IsKey='true' Name='{name}'");

    /// <summary>A list that fills with these events as they are raised, each named without its prefix.</summary>
    public static List<string> Hear(this Scene scene, params string[] events)
    {
        var heard = new List<string>();
        foreach (var name in events)
        {
            scene.EventHandler.RegisterJsonEvent(name, _ => heard.Add(name.Split('_')[1]));
        }

        return heard;
    }
}
