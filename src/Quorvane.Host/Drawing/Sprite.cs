using SkiaSharp;

namespace Quorvane.Host;

/// <summary>A picture that an <see cref="Image"/> can show. Once disposed, as it is with its bundle, it draws nothing.</summary>
public sealed class Sprite : Asset, IDisposable
{
    private SKImage? mImage;

    /// <summary>Takes over an image. Unless a size is given, a pixel is a unit.</summary>
    public Sprite(string name, SKImage image, Vector2? size = null, Insets border = default)
        : base(name)
    {
        mImage = image;
        Size = size ?? new Vector2(image.Width, image.Height);
        Border = border;
    }

    /// <summary>The native size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The rim that keeps its size when the sprite is drawn sliced, in canvas units.</summary>
    public Insets Border { get; }

    public void Dispose()
    {
        mImage?.Dispose();
        mImage = null;
    }

    /// <summary>Stretches a part of the sprite, in its own units from the top left, over a rect of the canvas.</summary>
    internal void Draw(Painter painter, SKRect part, SKRect target)
    {
        if (mImage is not null)
        {
            var source = SKMatrix.CreateScale(mImage.Width / Size.X, mImage.Height / Size.Y).MapRect(part);
            painter.Canvas.DrawImage(mImage, source, target, new SKSamplingOptions(SKFilterMode.Linear), painter.Paint);
        }
    }
}
