using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>Walks the canvases and draws the graphics that are on screen.</summary>
internal sealed class Renderer : IDisposable
{
    private const float Invisible = 1f / 512;

    private readonly Painter mPainter = new(new SKPaint { IsAntialias = true });
    private readonly SKRoundRect mClipShape = new();

    public void Draw(SKCanvas target, List<Canvas> canvases)
    {
        var (size, scale, outer) = (Screen.Size, Screen.PixelsPerUnit, target.TotalMatrix);
        var screenToPixels = new Matrix3x2(outer.ScaleX, outer.SkewY, outer.SkewX, outer.ScaleY, outer.TransX, outer.TransY);
        var worldToPixels = new Matrix3x2(scale, 0, 0, -scale, size.X / 2, size.Y / 2) * screenToPixels;
        var visible = new Rect(Vector2.Zero, size).Transform(screenToPixels);

        var saved = target.Save();
        target.ClipRect(SKRect.Create(size.X, size.Y));
        target.Clear(Screen.Background.WithAlpha(1).ToSkia());
        mPainter.Canvas = target;
        foreach (var canvas in canvases)
        {
            var above = canvas.Node.Parent?.LocalToWorld ?? Matrix3x2.Identity;
            DrawNode(canvas.Node, above * worldToPixels, 1, visible);
        }

        target.RestoreToCount(saved);
    }

    public void Dispose()
    {
        mPainter.Paint.Dispose();
        mPainter.Tints.Dispose();
        mClipShape.Dispose();
    }

    private void DrawNode(Node node, in Matrix3x2 parentToPixels, float alpha, in Rect visible)
    {
        Mask? mask = null;
        foreach (var component in node.Components)
        {
            if (component is CanvasGroup { IsRunning: true } group)
            {
                alpha *= Math.Clamp(group.Alpha, 0, 1);
            }
            else if (component is Mask { IsRunning: true } found)
            {
                mask = found;
            }
        }

        if (alpha < Invisible)
        {
            return;
        }

        var toPixels = node.LocalToParent * parentToPixels;
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsRunning: true } graphic && graphic.Color.A * alpha >= Invisible)
            {
                DrawGraphic(graphic, toPixels, alpha, visible);
            }
        }

        if (mask is null)
        {
            DrawChildren(node, toPixels, alpha, visible);
        }
        else if (node.Rect.Transform(toPixels) is var window && window.Overlaps(visible))
        {
            var saved = mPainter.Canvas.Save();
            mPainter.MoveTo(node, toPixels);
            mask.Clip(mPainter, mClipShape);
            DrawChildren(node, toPixels, alpha, window.Intersect(visible));
            mPainter.Canvas.RestoreToCount(saved);
        }
    }

    private void DrawChildren(Node node, in Matrix3x2 toPixels, float alpha, in Rect visible)
    {
        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList))
        {
            if (child.Active)
            {
                DrawNode(child, toPixels, alpha, visible);
            }
        }
    }

    private void DrawGraphic(Graphic graphic, in Matrix3x2 toPixels, float alpha, in Rect visible)
    {
        try
        {
            if (graphic.DrawBounds.Transform(toPixels).Overlaps(visible))
            {
                mPainter.MoveTo(graphic.Node, toPixels);
                mPainter.Dip(graphic.Color.WithAlpha(Math.Min(graphic.Color.A, 1) * alpha));
                graphic.Draw(mPainter);
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure, graphic);
            mPainter.Paint.Reset();
            mPainter.Paint.IsAntialias = true;
        }
    }
}
