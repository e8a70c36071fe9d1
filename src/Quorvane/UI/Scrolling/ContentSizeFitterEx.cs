namespace Quorvane.UI;

/// <summary>A size fitter that logs its node's name at every change of its rect, to find out what keeps resizing.</summary>
public sealed class ContentSizeFitterEx : SizeFitter
{
    public enum FitMode
    {
        Unconstrained = SizeFit.None,
        MinSize = SizeFit.Min,
        PreferredSize = SizeFit.Preferred,
    }

    [TemplateField]
    public FitMode horizontalFit { get => (FitMode)Width; set => Width = (SizeFit)value; }

    [TemplateField]
    public FitMode verticalFit { get => (FitMode)Height; set => Height = (SizeFit)value; }

    protected override void OnRectChanged() => Log.Info(Node.Name);
}
