namespace Quorvane.Home;

/// <summary>
/// Hosts the flying lines, above every window. It takes no taps and the back key passes it by. Lines take the rails in
/// a shuffled order, each rail once before any repeats, so that a group of lines does not pile up.
/// </summary>
public sealed class BarrageWindow : WindowBase
{
    public const string ItemName = nameof(BarrageItem);

    private const int TestTextId = 11;

    /// <summary>The heights of the rails, from the bottom of the window.</summary>
    public float[] BarrageRails = [];

    /// <summary>Shows a line at once; for developers, and hidden in the shipped template.</summary>
    public DynamicEventGameObject? TestButton;

    private List<int> mRandArray = [];
    private int mRandArrayIndex;

    public override void OnCreated(object?[] param)
    {
        TestButton?.Click += _ => TestButton_Click();
        mRandArray = MathUtility.GetRand(BarrageRails.Length);
    }

    /// <summary>The lines of one trigger start a second apart.</summary>
    public void Push(List<BarrageManager.Barrage> barrageList)
    {
        foreach (var (k, row) in barrageList.Index())
        {
            Push(row.MinSpeed, row.MaxSpeed, k, row.TextId);
        }
    }

    public void Push(float minSpeed, float maxSpeed, float delay, int textId)
    {
        var item = CreateUI(ItemName, Node);
        item.Require<BarrageItem>().Begin(GetNextHeight(), delay, Rng.Range(minSpeed, maxSpeed), textId);
    }

    public float GetNextHeight()
    {
        var height = BarrageRails[mRandArray[mRandArrayIndex]];
        mRandArrayIndex = (mRandArrayIndex + 1) % mRandArray.Count;
        return height;
    }

    public void TestButton_Click() => Push(100, 200, 0, TestTextId);

    // Windows opened on the top stack later, such as a found ghost's, would hide the lines.
    protected override void OnLateUpdate()
    {
        if (Node.Parent is { } root && Node.SiblingIndex != root.Children.Count - 1)
        {
            Node.MoveToFront();
        }
    }
}
