using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>Walks the canvases and draws the graphics that are on screen.</summary>
/// <remarks>
/// On the processor a layer of pictures over the whole screen takes milliseconds, and a place stacks several. So what a
/// large opaque picture or box further on will paint over is not drawn: the covers are the ones that were large last
/// frame, and their opaque pixels are worked out afresh, before anything is drawn, from where they are now.
/// </remarks>
internal sealed class Renderer : IDisposable
{
    private const float Invisible = 1f / 512;

    // A cover smaller than this part of the screen hides too little to pay for its rects.
    private const float LeastCover = 1f / 8;

    // Cutting a hole into a smaller graphic costs more than drawing it whole.
    private const float LeastCut = 1f / 16;

    private readonly Painter mPainter = new(new SKPaint { IsAntialias = true });
    private readonly SKRoundRect mClipShape = new();
    private readonly List<Graphic> mFound = [];
    private readonly List<Graphic> mCandidates = [];
    private readonly List<(Graphic Cover, SKRegion Area)> mCovers = [];
    private readonly Stack<SKRegion> mSpareAreas = [];
    private readonly SKRegion mHidden = new();
    private readonly List<SKRectI> mRects = [];
    private readonly List<Node> mChain = [];
    private float mScreenArea;
    private int mRoundClips;

    /// <summary>Whether covered graphics are left out. Switched off, the picture must be the same.</summary>
    public bool SkipsCovered { get; set; } = true;

    /// <summary>How many graphics the last frame left out because they were covered, for tests.</summary>
    public int CoveredCount { get; private set; }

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
        mPainter.Now = Engine.Current.Clock.Real;
        mScreenArea = visible.Size.X * visible.Size.Y;
        FindCovers(canvases, worldToPixels, target.DeviceClipBounds);
        foreach (var canvas in canvases)
        {
            var above = canvas.Node.Parent?.LocalToWorld ?? Matrix3x2.Identity;
            DrawNode(canvas.Node, above * worldToPixels, 1, visible);
        }

        target.RestoreToCount(saved);
        DropCovers();
        mPainter.Pages.Sweep(mPainter.Now);
    }

    public void Dispose()
    {
        DropCovers();
        mPainter.Paint.Dispose();
        mPainter.Tints.Dispose();
        mClipShape.Dispose();
        mHidden.Dispose();
        while (mSpareAreas.TryPop(out var area))
        {
            area.Dispose();
        }
    }

    private static bool IsWhole(Image image) =>
        image is { Sprite: not null, PreserveAspect: false } && (image.Mode == ImageMode.Simple || (image.Mode != ImageMode.Sliced && image.FillAmount >= 1));

    /// <summary>Whether it paints a known part of its rect opaque, unless it is faded.</summary>
    private static bool CanCover(Graphic graphic) => graphic switch
    {
        Image image => IsWhole(image),
        Box box => box.IsSolid,
        _ => false,
    };

    private static float Alpha(Node node)
    {
        var alpha = 1f;
        foreach (var component in node.Components)
        {
            if (component is CanvasGroup { IsRunning: true } group)
            {
                alpha *= Math.Clamp(group.Alpha, 0, 1);
            }
        }

        return alpha;
    }

    /// <summary>Works out the opaque pixels of last frame's large pictures, as they stand now.</summary>
    private void FindCovers(List<Canvas> canvases, in Matrix3x2 worldToPixels, SKRectI screen)
    {
        CoveredCount = 0;
        mHidden.SetEmpty();
        mCandidates.Clear();
        mCandidates.AddRange(mFound);
        mFound.Clear();
        if (!SkipsCovered)
        {
            return;
        }

        foreach (var cover in mCandidates)
        {
            mRects.Clear();
            AddOpaqueRects(cover, canvases, worldToPixels, screen);
            if (mRects.Count > 0)
            {
                var area = mSpareAreas.TryPop(out var spare) ? spare : new SKRegion();
                area.SetRects(CollectionsMarshal.AsSpan(mRects));
                mCovers.Add((cover, area));
                mHidden.Op(area, SKRegionOperation.Union);
            }
        }
    }

    /// <summary>Follows the node up to its canvas as drawing would reach it, and adds what the cover paints opaque.</summary>
    private void AddOpaqueRects(Graphic cover, List<Canvas> canvases, in Matrix3x2 worldToPixels, SKRectI screen)
    {
        if (!cover.IsRunning || cover.Color.A < 1 || !CanCover(cover) || !cover.Node.IsActiveInTree)
        {
            return;
        }

        mChain.Clear();
        Canvas? canvas = null;
        for (var node = cover.Node; node is not null && canvas is null; node = node.Parent)
        {
            mChain.Add(node);
            canvas = node.Get<Canvas>() is { IsRunning: true } found && canvases.Contains(found) ? found : null;
        }

        if (canvas is null)
        {
            return;
        }

        var toPixels = (canvas.Node.Parent?.LocalToWorld ?? Matrix3x2.Identity) * worldToPixels;
        var within = screen;
        for (var i = mChain.Count - 1; i >= 0; i--)
        {
            var node = mChain[i];
            toPixels = node.LocalToParent * toPixels;
            if (Alpha(node) < 1)
            {
                return;
            }

            // A mask cuts what is below it; a round one at least keeps its rect shrunk by the radius.
            if (i > 0 && node.Get<Mask>() is { IsRunning: true } mask)
            {
                var window = node.Rect.Grow(-Math.Max(0, mask.Radius));
                if (window.Size.X <= 0 || window.Size.Y <= 0)
                {
                    return;
                }

                window = window.Transform(toPixels);
                within = SKRectI.Intersect(within, new SKRectI(
                    (int)MathF.Ceiling(window.Min.X), (int)MathF.Ceiling(window.Min.Y), (int)MathF.Floor(window.Max.X), (int)MathF.Floor(window.Max.Y)));
            }
        }

        if (toPixels is not { M12: 0, M21: 0 } || within.IsEmpty)
        {
            return;
        }

        mPainter.MoveTo(cover.Node, toPixels);
        if (cover is Image image)
        {
            image.Sprite!.AddOpaqueRects(mPainter.Canvas.TotalMatrix, mPainter.PixelScale, mPainter.Box, within, mRects);
        }
        else
        {
            ((Box)cover).AddOpaqueRects(mPainter.Canvas.TotalMatrix, mPainter.Box, within, mRects);
        }
    }

    private void DropCovers()
    {
        foreach (var (_, area) in mCovers)
        {
            mSpareAreas.Push(area);
        }

        mCovers.Clear();
        mHidden.SetEmpty();
    }

    /// <summary>Once a cover is drawn, it hides nothing that comes after it.</summary>
    private void Uncover(Graphic graphic)
    {
        var index = 0;
        while (index < mCovers.Count && mCovers[index].Cover != graphic)
        {
            index++;
        }

        if (index == mCovers.Count)
        {
            return;
        }

        mSpareAreas.Push(mCovers[index].Area);
        mCovers.RemoveAt(index);
        mHidden.SetEmpty();
        foreach (var (_, area) in mCovers)
        {
            mHidden.Op(area, SKRegionOperation.Union);
        }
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
            mRoundClips += mask.Radius > 0 ? 1 : 0;
            DrawChildren(node, toPixels, alpha, window.Intersect(visible));
            mRoundClips -= mask.Radius > 0 ? 1 : 0;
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
            if (graphic.DrawBounds.Transform(toPixels) is var bounds && bounds.Overlaps(visible))
            {
                if (mCovers.Count > 0)
                {
                    Uncover(graphic);
                }

                var pixels = new SKRectI(
                    (int)MathF.Floor(bounds.Min.X), (int)MathF.Floor(bounds.Min.Y), (int)MathF.Ceiling(bounds.Max.X), (int)MathF.Ceiling(bounds.Max.Y));
                var hidden = !mHidden.IsEmpty && mHidden.Intersects(pixels);
                if (hidden && mHidden.Contains(pixels))
                {
                    CoveredCount++;
                    return;
                }

                if (alpha >= 1 && CanCover(graphic) && bounds.Size.X * bounds.Size.Y >= mScreenArea * LeastCover)
                {
                    mFound.Add(graphic);
                }

                // Skia smooths edges otherwise inside a clip of many rects, so only sharp-edged pictures are cut, and
                // none under a round mask.
                var saved = hidden && graphic is Image && toPixels is { M12: 0, M21: 0 } && mRoundClips == 0 && bounds.Size.X * bounds.Size.Y >= mScreenArea * LeastCut ? mPainter.Canvas.Save() : -1;
                try
                {
                    if (saved >= 0)
                    {
                        mPainter.Canvas.ClipRegion(mHidden, SKClipOperation.Difference);
                    }

                    mPainter.MoveTo(graphic.Node, toPixels);
                    mPainter.Dip(graphic.Color.WithAlpha(Math.Min(graphic.Color.A, 1) * alpha));
                    graphic.Draw(mPainter);
                }
                finally
                {
                    if (saved >= 0)
                    {
                        mPainter.Canvas.RestoreToCount(saved);
                    }
                }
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
