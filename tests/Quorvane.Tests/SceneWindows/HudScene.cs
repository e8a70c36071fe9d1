using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.SceneWindows;

/// <summary>A running scene of plain keys under a HUD. It has no logic: a find goes straight to the HUD.</summary>
internal sealed class HudScene : IAssetSource, IDisposable
{
    /// <summary>The id of every key's clue.</summary>
    public const int Clue = 12100;

    private static readonly string[] Pictures =
        ["items/gold", "ghosts/dozy", "items/diamond", "items/hint", "items/ticket", "ghosts/crumb", "items/stamina", "hud/day"];

    /// <param name="components">The HUD manager, and whatever else the root is to carry.</param>
    /// <param name="foundBefore">How many of the first keys an earlier visit found.</param>
    /// <param name="game">The game to play it in; by default a new one, logged in.</param>
    public HudScene(
        string components, int keys = 9, int foundBefore = 0, int mission = 3, string fields = "HasTV='true'", TestGame? game = null)
    {
        Game = game ?? TestGame.LoggedIn();
        Scene = Template.Parse(
            $"""
            <Node anchor="fill">
              <Scene Background="@." KeyEffectCacheNode="@." ActorsNode="@." SelectedActorsNode="@." FarNode="@." {fields} />
              {components}
              <Box Color="#4E9B6C" BottomColor="#3A2F6B" BlocksPointer="true" />
              {string.Concat(Enumerable.Range(0, keys).Select(KeyXml))}
            </Node>
            """,
            this).Instantiate(SceneManager.GetSingleton().SceneRoot).Require<Scene>();
        Scene.KeyActorList.Take(foundBefore).ToList().ForEach(key => key.SetFound());
        On(GlobalEventName.EventName_ActorBeFound, key => Hud.SetItemState((Actor)key!, (int)SceneUIBase.ActorIconState.Found, 2));
        Scene.SceneInitial(new SceneInfo(SceneRows.Row($"Mission: '{mission}'")), new SceneData("test"));
        Scene.Do();
        Game.Run(2);
    }

    public TestGame Game { get; }

    public Scene Scene { get; }

    public SceneUIBase Hud => (SceneUIBase)Scene.SceneUI!;

    public SceneUIParam Parts => Hud.Node.Require<SceneUIParam>();

    /// <summary>What the HUD's own bubble says; null while it cannot be seen.</summary>
    public string? ClueShown => Parts.DialogWindow.Node.Require<CanvasGroup>().Alpha > 0 ? Parts.DialogTextbox.Value : null;

    public Actor Key(int number) => Scene.KeyActorList[number];

    public SceneSpriteIconItem Tile(int number) => Parts.Grid.Children[number].Require<SceneSpriteIconItem>();

    /// <summary>Taps a key in the picture, and waits until it could be found again.</summary>
    public void Find(int number)
    {
        Game.Tap(Key(number));
        Game.Run(1.6);
    }

    /// <summary>The list fills with the names of these events as they are raised.</summary>
    public List<string> Listen(params string[] events)
    {
        var heard = new List<string>();
        Array.ForEach(events, name => On(name, _ => heard.Add(name)));
        return heard;
    }

    public void On(string name, EventCallback.OnEventResponseHandler handler) => Scene.EventHandler.RegisterJsonEvent(name, handler);

    public void Dispose() => Game.Dispose();

    bool IAssetSource.Has(Type type, string name) => true;

    Asset? IAssetSource.Load(Type type, string name) => UIUtility.CreateSprite(name, WindowManager.GlobalGroup);

    // The icons are of all sizes, as the things in a scene are.
    private static string KeyXml(int number) => $"""
        <Node pos="{-400 + (number % 5 * 200)} {300 - (number / 5 * 300)}">
          <Actor Name="key{number}" IsKey="true" ClickArea="@." />
          <ClickArea />
          <FoundClick />
          <ActorDialog WhenIconClick="true" Words="{Clue}" />
          <Node><Image Sprite="{Pictures[number % Pictures.Length]}" /></Node>
          <Node active="false" size="{40 + (number * 50)}" pivot="0.5 0">
            <ActorIcon />
            <Image Sprite="{Pictures[number % Pictures.Length]}" />
          </Node>
        </Node>
        """;
}
