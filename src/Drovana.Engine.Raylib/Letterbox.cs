using System.Numerics;

namespace Drovana.Engine.Raylib;

/// <summary>The game view inside the window: the largest centred rectangle of the camera's aspect, bars around it.</summary>
public static class Letterbox
{
    /// <summary>The view in window pixels (origin top left), whole pixels, at least 1x1.</summary>
    public static Rect Fit(int windowWidth, int windowHeight, float aspect)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || !(aspect > 0) || float.IsInfinity(aspect))
            return new Rect(0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        float width = windowWidth, height = windowWidth / aspect;
        if (height > windowHeight)
        {
            height = windowHeight;
            width = windowHeight * aspect;
        }
        int w = Math.Max(1, (int)MathF.Round(width)), h = Math.Max(1, (int)MathF.Round(height));
        return new Rect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point (origin top left) as a point of the view with the origin at its bottom left.</summary>
    public static Vector2 ToView(Vector2 windowPoint, Rect view) =>
        new(windowPoint.X - view.X, view.Y + view.Height - windowPoint.Y);
}
