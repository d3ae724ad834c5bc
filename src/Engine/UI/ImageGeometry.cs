namespace Tellumo.Engine;

/// <summary>The quad an image draws: where (in its rectangle's space) and which part of the texture.</summary>
public readonly record struct ImageQuad(Rect position, Rect uv)
{
    public bool isEmpty => position.width <= 0f || position.height <= 0f;
}

/// <summary>The geometry of simple and filled images.</summary>
public static class ImageGeometry
{
    /// <summary>
    /// The part of <paramref name="rect"/> (and of <paramref name="uv"/> in step) that a filled image
    /// shows: <paramref name="amount"/> of it, growing from the origin edge — for horizontal fills
    /// <see cref="Image.OriginHorizontal.Left"/> or Right, for vertical fills
    /// <see cref="Image.OriginVertical.Bottom"/> or Top.
    /// </summary>
    public static ImageQuad Filled(Rect rect, Rect uv, Image.FillMethod method, int origin, float amount)
    {
        var t = Math.Clamp(amount, 0f, 1f);
        if (method == Image.FillMethod.Horizontal)
        {
            var fromRight = origin == (int)Image.OriginHorizontal.Right;
            var width = rect.width * t;
            var uvWidth = uv.width * t;
            return new ImageQuad(
                new Rect(fromRight ? rect.xMax - width : rect.x, rect.y, width, rect.height),
                new Rect(fromRight ? uv.xMax - uvWidth : uv.x, uv.y, uvWidth, uv.height));
        }

        var fromTop = origin == (int)Image.OriginVertical.Top;
        var height = rect.height * t;
        var uvHeight = uv.height * t;
        return new ImageQuad(
            new Rect(rect.x, fromTop ? rect.yMax - height : rect.y, rect.width, height),
            new Rect(uv.x, fromTop ? uv.yMax - uvHeight : uv.y, uv.width, uvHeight));
    }
}
