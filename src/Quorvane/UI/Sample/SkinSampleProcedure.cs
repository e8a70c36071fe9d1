namespace Quorvane.UI;

/// <summary>Starts the program into the <see cref="SkinSample"/>.</summary>
public sealed class SkinSampleProcedure : ProcedureBase
{
    private const string Group = "ui_sample";

    public override void Initial() => ResourceManager.GetSingleton().LoadAssetBundle(Group);

    public override void Do() =>
        ResourceManager.GetSingleton().CreateResource<Template>(nameof(SkinSample), Group)?.Instantiate(GlobalObjects.GetSingleton().UIRoot.Node);
}
