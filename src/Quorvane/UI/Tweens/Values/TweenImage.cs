namespace Glimwork;

/// <summary>Fills or empties the node's image, which has to be in one of the filled modes.</summary>
public sealed class TweenImage : FloatTween
{
    private Image? mImage;

    public static TweenImage? Begin(Image image, float from, float to, float duration = 1, float delay = 0) =>
        Begin<TweenImage>(image.Node, from, to, duration, delay);

    protected override void Show(float number) => (mImage ??= FindImage())?.FillAmount = Math.Clamp(number, 0, 1);

    private Image? FindImage()
    {
        var image = Node.Get<Image>();
        if (image is { Mode: ImageMode.Simple or ImageMode.Sliced })
        {
            Log.Warning($"{this} shows nothing, because the image is not a filled one.");
        }

        return image;
    }
}
