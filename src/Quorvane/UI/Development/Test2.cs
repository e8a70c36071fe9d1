namespace Quorvane.UI;

/// <summary>A developer's window that fills itself with copies of a template from a scene's bundle.</summary>
public sealed class Test2 : WindowBase
{
    public DynamicEventGameObject button = null!;

    /// <summary>How many copies a tap makes.</summary>
    public int count = 100;

    private const string Group = "scenes_station";
    private const string Sample = "cy1";
    private const int CopiesInRow = 100;
    private const int SizeStep = 10;

    public override void OnCreated(object?[] param)
    {
        button.Click += _ => Fill();
        ResourceManager.GetSingleton().LoadAssetBundle(Group);
    }

    public override void OnClosed() => ResourceManager.GetSingleton().ReleaseAssetBundle(Group);

    private void Fill()
    {
        for (var i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, CopiesInRow);
            UIUtility.CreateGameObjectByRawGroup(Sample, Group, Node).Size = new Vector2(column, row) * SizeStep;
        }
    }
}
