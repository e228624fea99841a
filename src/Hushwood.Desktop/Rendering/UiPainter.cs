/*
 * Paints solid, outlined and partly filled UI shapes with raylib's immediate draw calls.
 * ScreenHeight and Scale must be set before drawing, as UiRenderer.Draw does: the first drives the
 * Y flip, the second turns corner radii into screen pixels. Shape and Outline take their corners
 * from Roundness, while Filled hands linear and complete fills to Shape, clipping the partial ones
 * with a scissor.
 */
using System.Numerics;
using Hushwood.Engine.UI;
using Raylib_cs;
using EngineColor = Hushwood.Engine.Rendering.Color;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Flat UI shapes in screen pixels with the engine's bottom-left origin, turned into raylib's
/// top-left coordinates here and nowhere else.
/// </summary>
internal sealed class UiPainter
{
    private const int CornerSegments = 8;
    private const int CircleSegments = 48;

    /// <summary>Height of the screen being drawn, for flipping Y.</summary>
    public float ScreenHeight { get; set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>
    /// Raylib places a rectangle by its top-left corner, so the flip uses Max.Y. On a 1080 high
    /// screen, a rectangle from 100 to 150 lands at Y 930.
    /// </summary>
    public Rectangle ToRaylib(ScreenRect rect) => new(rect.Min.X, ScreenHeight - rect.Max.Y, rect.Size.X, rect.Size.Y);

    public Vector2 ToRaylib(Vector2 point) => new(point.X, ScreenHeight - point.Y);

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to the nearest step: 0.5 gives 128 and 1 gives 255.
    /// The clamp keeps out-of-range channels within a byte.
    /// </summary>
    public static Color ToRaylib(EngineColor color) => new(
        (byte)(Math.Clamp(color.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.A, 0f, 1f) * 255f + 0.5f));

    /// <summary>A rectangle or ellipse, whole, with rounded corners of <paramref name="cornerRadius"/> reference pixels.</summary>
    public void Shape(ScreenRect rect, ImageShape shape, float cornerRadius, EngineColor color)
    {
        if (color.A <= 0f || rect.Size.X <= 0f || rect.Size.Y <= 0f) return;
        var tint = ToRaylib(color);
        if (shape == ImageShape.Ellipse)
        {
            var center = ToRaylib(rect.Center);
            // Sides less than a pixel apart count as a circle, which keeps its fractional centre;
            // DrawEllipse takes a whole-pixel centre, so the casts drop the fraction.
            if (MathF.Abs(rect.Size.X - rect.Size.Y) < 1f) Raylib.DrawCircleSector(center, rect.Size.X * 0.5f, 0f, 360f, CircleSegments, tint);
            else Raylib.DrawEllipse((int)center.X, (int)center.Y, rect.Size.X * 0.5f, rect.Size.Y * 0.5f, tint);
            return;
        }
        var roundness = Roundness(rect, cornerRadius);
        if (roundness > 0f) Raylib.DrawRectangleRounded(ToRaylib(rect), roundness, CornerSegments, tint);
        else Raylib.DrawRectangleRec(ToRaylib(rect), tint);
    }

    public void Outline(ScreenRect rect, ImageShape shape, float cornerRadius, float thickness, EngineColor color)
    {
        if (color.A <= 0f || rect.Size.X <= 0f || rect.Size.Y <= 0f) return;
        var tint = ToRaylib(color);
        if (shape == ImageShape.Ellipse)
        {
            var radius = MathF.Min(rect.Size.X, rect.Size.Y) * 0.5f;
            Raylib.DrawRing(ToRaylib(rect.Center), radius - thickness, radius, 0f, 360f, CircleSegments, tint);
            return;
        }
        var roundness = Roundness(rect, cornerRadius);
        if (roundness > 0f) Raylib.DrawRectangleRoundedLinesEx(ToRaylib(rect), roundness, CornerSegments, thickness, tint);
        else Raylib.DrawRectangleLinesEx(ToRaylib(rect), thickness, tint);
    }

    /// <summary>An image showing <paramref name="fill"/> of itself by <paramref name="method"/>.</summary>
    public void Filled(ScreenRect rect, ImageShape shape, float cornerRadius, FillMethod method, float fill, EngineColor color)
    {
        if (method == FillMethod.None || fill >= 1f)
        {
            Shape(rect, shape, cornerRadius, color);
            return;
        }
        if (fill <= 0f) return;
        if (method == FillMethod.Radial)
        {
            // Clockwise from the top; raylib's angles turn clockwise on screen.
            var radius = MathF.Min(rect.Size.X, rect.Size.Y) * 0.5f;
            // A fill of 0.25 sweeps from -90 to 0 degrees, the top right quarter; shape and
            // cornerRadius play no part here.
            Raylib.DrawCircleSector(ToRaylib(rect.Center), radius, -90f, -90f + 360f * fill, CircleSegments, ToRaylib(color));
            return;
        }
        // Clip the whole shape to the filled part, so rounded ends stay round and the cut stays straight.
        var shown = method == FillMethod.Horizontal
            ? rect with { Size = rect.Size with { X = rect.Size.X * fill } }
            : rect with { Size = rect.Size with { Y = rect.Size.Y * fill } };
        // Min stays put while Size shrinks, so a horizontal fill grows from the left and a
        // vertical one from the bottom.
        var clip = ToRaylib(shown);
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        Shape(rect, shape, cornerRadius, color);
        // Scissor state is global in raylib and does not nest: left on, it would clip whatever is
        // drawn next.
        Raylib.EndScissorMode();
    }

    public void Circle(Vector2 center, float radius, EngineColor color)
    {
        if (color.A > 0f && radius > 0f) Raylib.DrawCircleSector(ToRaylib(center), radius, 0f, 360f, CircleSegments, ToRaylib(color));
    }

    public void Ring(Vector2 center, float innerRadius, float outerRadius, EngineColor color)
    {
        if (color.A > 0f && outerRadius > 0f) Raylib.DrawRing(ToRaylib(center), MathF.Max(0f, innerRadius), outerRadius, 0f, 360f, CircleSegments, ToRaylib(color));
    }

    private float Roundness(ScreenRect rect, float cornerRadius)
    {
        // Raylib wants roundness as a share of half the shorter side, from 0 to 1. Radius 10 at
        // Scale 2 on an 80 pixel side gives 2 * 10 * 2 / 80 = 0.5, a 20 pixel corner; larger radii
        // stop at 1.
        var shorter = MathF.Min(rect.Size.X, rect.Size.Y);
        return cornerRadius <= 0f || shorter <= 0f ? 0f : MathF.Min(1f, 2f * cornerRadius * Scale / shorter);
    }
}
