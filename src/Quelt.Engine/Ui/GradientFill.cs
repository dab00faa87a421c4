/*
 * Paints a rectangle as two vertex-coloured triangles when four corners are set, otherwise through
 * a linear gradient shader kept between paints. Setters only mark the graphic dirty; Paint
 * compares the shader's inputs with those it was built from and remakes it when they differ. The
 * paint and quad arrays are static and shared by all instances, so each Paint fills them before
 * drawing and two must not run at once.
 */
using SkiaSharp;

namespace Quelt.Engine.Ui;

public enum GradientDirection { Vertical, Horizontal }

/// <summary>
/// A rectangle shaded between colours: top to bottom, left to right, or from four corner colours (per-vertex
/// colours, blended across). <see cref="Graphic.Color"/> multiplies it. The shader is remade only on change.
/// </summary>
public sealed class GradientFill : Graphic
{
    static readonly SKPaint paint = new() { IsAntialias = true };
    static readonly SKPoint[] quad = new SKPoint[4];
    static readonly SKColor[] quadColors = new SKColor[4];
    /// <summary>
    /// Two triangles, 0-1-2 and 0-2-3, share the diagonal from top left to bottom right.
    /// </summary>
    static readonly ushort[] quadIndices = [0, 1, 2, 0, 2, 3];

    Color from = Color.White, to = Color.Black;
    Color[]? corners;
    GradientDirection direction;
    SKShader? shader;
    (Rect, Color, Color, GradientDirection, Color, float) shaderFor;

    public Color From { get => from; set { if (from == value) return; from = value; SetDirty(); } }

    public Color To { get => to; set { if (to == value) return; to = value; SetDirty(); } }

    public GradientDirection Direction { get => direction; set { if (direction == value) return; direction = value; SetDirty(); } }

    float radius;

    public float Radius { get => radius; set => Set(ref radius, value); }

    /// <summary>Corner colours: top left, top right, bottom right, bottom left. Null for a two-colour gradient.</summary>
    public Color[]? Corners { get => corners; set { corners = value is { Length: 4 } ? value : null; SetDirty(); } }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var canvas = painter.Canvas;
        if (corners != null)
        {
            quad[0] = new SKPoint(rect.X, rect.Y);
            quad[1] = new SKPoint(rect.Right, rect.Y);
            quad[2] = new SKPoint(rect.Right, rect.Bottom);
            quad[3] = new SKPoint(rect.X, rect.Bottom);
            // Group fade joins the tint's alpha: Color.A 0.5 under alpha 0.5 tints at 0.25. Radius
            // has no effect on this path.
            for (var i = 0; i < 4; i++) quadColors[i] = Painter.ToSk(corners[i] * Color.WithAlpha(Color.A * alpha));
            paint.Shader = null;
            paint.Color = SKColors.White;
            canvas.DrawVertices(SKVertexMode.Triangles, quad, null, quadColors, quadIndices, paint);
            return;
        }
        // The end points are absolute, so a moved or resized rectangle needs a new shader, as does
        // each step of a fade.
        var key = (rect, from, to, direction, Color, alpha);
        if (shader == null || shaderFor != key)
        {
            shader?.Dispose();
            var end = direction == GradientDirection.Vertical ? new SKPoint(rect.X, rect.Bottom) : new SKPoint(rect.Right, rect.Y);
            var tint = Color.WithAlpha(Color.A * alpha);
            shader = Painter.LinearGradient(new SKPoint(rect.X, rect.Y), end, Painter.ToSk(from * tint), Painter.ToSk(to * tint));
            shaderFor = key;
        }
        paint.Shader = shader;
        // Tint and fade are already in the shader's colours; white keeps them from being applied
        // twice.
        paint.Color = SKColors.White;
        if (Radius > 0) canvas.DrawRoundRect(Painter.ToSk(rect), Radius, Radius, paint);
        else canvas.DrawRect(Painter.ToSk(rect), paint);
        paint.Shader = null;
    }

    protected internal override void OnDestroy()
    {
        shader?.Dispose();
        // Null makes a later Paint build a new shader instead of using the disposed one.
        shader = null;
    }
}
