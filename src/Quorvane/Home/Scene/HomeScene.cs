using System.Globalization;

namespace Quorvane.Home;

/// <summary>
/// The root of a home scene: a house that pans and zooms, whose areas are <see cref="HomeBlock"/>s. It is the scene of the
/// spots inside it, and sends their speech bubbles to the home tab page.
/// </summary>
public sealed class HomeScene : Component, IScene
{
    /// <summary>Its children are the blocks, in order.</summary>
    public Node BlockNode = null!;

    /// <summary>Where the speech bubbles over the house are put.</summary>
    public Node BubbleNode = null!;

    /// <summary>The house's picture: a tap on it shows the background tip.</summary>
    public DynamicEventGameObject BackgroundClickArea = null!;

    private static readonly PerRun<JsonData> sItemTable = new(() => TableManager.GetSingleton().GetSheet(HomeManager.TableName, "Item"));

    private MapScrollView? mScrollView;

    /// <summary>The sheet "Item" of the home, read once a run.</summary>
    public static JsonData ItemTable => sItemTable.Value;

    /// <summary>The full name of the scene's bundle.</summary>
    public string GroupName { get; private set; } = "";

    public List<HomeBlock> BlockList { get; private set; } = [];

    public EventHandler EventHandler { get; } = new();

    SceneInfo? IScene.SceneInfo => null;

    SceneData? IScene.SceneData => null;

    private static HomeManager Home => HomeManager.GetSingleton();

    /// <summary>A furniture item's icon in the bundle "ui_home"; null when the sheet has no such item.</summary>
    public static Sprite? CreateIconSprite(uint itemId) =>
        ItemRow(itemId) is { } row ? UIUtility.CreateSprite((string)row["IconRes"]!, HomeWindow.WindowGroup) : null;

    /// <summary>A furniture item's picture on its spot, from the home scene's bundle named in full.</summary>
    public static Sprite? CreateSceneSprite(uint itemId, string groupName) =>
        ItemRow(itemId) is { } row ? ResourceManager.GetSingleton().CreateResource<Sprite>((string)row["SceneRes"]!, groupName) : null;

    /// <summary>Builds the scene from the saved blocks, right after the template is instantiated.</summary>
    public void Initial(string groupName)
    {
        GroupName = groupName;
        mScrollView = Node.Get<MapScrollView>();
        if (mScrollView is not null)
        {
            mScrollView.Scale += BubbleEndNow;
            DynamicEventGameObject.Get(mScrollView).Click += _ => BubbleEndNow();
            mScrollView.LateUpdateFinished += () => Home.HomeWindow?.UpdateActiveBubbleList();
        }

        BackgroundClickArea.Click += pointer => HomeTipsWindow.Show(Screen.ToWorld(pointer.PressPosition));

        var record = Myself.GetSingleton().PlayerData;
        BlockList = [];
        foreach (var child in BlockNode.Children)
        {
            if (child.Get<HomeBlock>() is not { } block)
            {
                continue;
            }

            var data = record.homeBlockMap.GetValueOrDefault(child.Name);
            if (data is not null && (long)record.level < block.RequireLevel)
            {
                // A block that the player's level no longer reaches starts again from nothing.
                record.RemoveBlockData(child.Name);
                data = null;
            }

            block.Initial(data, GroupName, Refresh);
            BlockList.Add(block);
        }
    }

    /// <summary>The scene goes away: each block closes its overlays.</summary>
    public void Release() => BlockList.ForEach(block => block.Release());

    public void Refresh() => BlockList.ForEach(block => block.Refresh());

    public void HomeShow()
    {
        Node.Active = true;
        Refresh();
        Home.CalcCurrSceneItemNum();
    }

    public void HomeHide() => Node.Active = false;

    public void BubbleEndNow() => Home.HomeWindow?.SceneBubbleEndNow();

    /// <summary>The home counts no actors.</summary>
    public int RegisterActor(Actor actor) => 0;

    public void ShowIconDialog(string text, float duration, Color color)
    {
    }

    public BubbleDialog? ShowSceneDialog(string text, Color color, Node anchor, float duration, Action<Node, FadeState>? finishFunc)
    {
        if (duration == 0)
        {
            duration = GameSetting.GetSingleton().ShowActorTextTime;
        }

        return Home.HomeWindow?.ShowSceneDialog(text, color, duration, anchor, finishFunc);
    }

    private static JsonData? ItemRow(uint itemId) => ItemTable.Find(itemId.ToString(CultureInfo.InvariantCulture));
}
