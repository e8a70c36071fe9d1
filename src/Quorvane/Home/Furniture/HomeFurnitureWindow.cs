namespace Quorvane.Home;

/// <summary>Every furniture spot of the home with its item and the state of its repair, as they were when it opened.</summary>
public sealed class HomeFurnitureWindow : WindowBase
{
    /// <summary>The parent of the cells.</summary>
    public Node Grid = null!;

    public List<HomeMark> HomeMarkGroup { get; } = [];

    public List<HomeFurnitureItem> Items { get; } = [];

    public override void OnCreated(object?[] param)
    {
        if (HomeManager.GetSingleton().CurrentScene is { } scene && scene.IsAlive())
        {
            HomeMarkGroup.AddRange(scene.Node.GetAllInChildren<HomeMark>());
        }

        foreach (var mark in HomeMarkGroup.Where(mark => mark.HasData))
        {
            var item = CreateUI(nameof(HomeFurnitureItem), Grid).Require<HomeFurnitureItem>();
            Items.Add(item);
            item.Initial(mark.GetCurrentItemId(), (int)mark.GetCurrtStateId());
        }

        // A stable order, so that spots of one item keep the order of the scene.
        var sorted = Items.OrderBy(item => item.ItemId).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            sorted[i].Node.SiblingIndex = i;
        }

        Items.Clear();
        Items.AddRange(sorted);
    }

    public void OnClose() => Node.Destroy();
}
