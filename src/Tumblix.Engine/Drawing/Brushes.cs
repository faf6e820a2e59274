namespace Tumblix.Engine.Drawing;

/// <summary>Shapes and gradients for pictures that are baked. They allocate, so they do not belong in every frame.</summary>
public static class Brushes
{
    public static SKPath Polygon(params ReadOnlySpan<Vector2> corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPolygon(corners);
        return builder.Detach();
    }

    public static void AddPolygon(this SKPathBuilder builder, ReadOnlySpan<Vector2> corners, Vector2 offset = default)
    {
        builder.MoveTo(corners[0] + offset);
        foreach (var corner in corners[1..])
        {
            builder.LineTo(corner + offset);
        }

        builder.Close();
    }

    public static SKShader Linear(Vector2 from, Vector2 to, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp);

    public static SKShader Radial(Vector2 center, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(center, radius, colors, SKShaderTileMode.Clamp);

    /// <summary>The point at a distance from the origin, at an angle in degrees from the x axis towards the y axis.</summary>
    public static Vector2 Polar(float degrees, float distance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin) * distance;
    }

    public static float Between(this Random random, float from, float to) => float.Lerp(from, to, random.NextSingle());

    extension(Painter painter)
    {
        public void FillPolygon(SKColor color, params ReadOnlySpan<Vector2> corners)
        {
            using var path = Polygon(corners);
            painter.Canvas.DrawPath(path, painter.Fill(color));
        }

        /// <summary>Fills a shape given as SVG path data.</summary>
        public void FillSvg(string data, SKColor color)
        {
            using var path = SKPath.ParseSvgPathData(data);
            painter.Canvas.DrawPath(path, painter.Fill(color));
        }

        public void StrokeSvg(string data, SKColor color, float width)
        {
            using var path = SKPath.ParseSvgPathData(data);
            painter.Canvas.DrawPath(path, painter.Stroke(color, width));
        }

        /// <summary>Fills a circle with a gradient, and disposes of the gradient.</summary>
        public void ShadeCircle(Vector2 center, float radius, SKShader gradient)
        {
            using (gradient)
            {
                painter.Canvas.DrawCircle(center, radius, painter.Fill(SKColors.White, gradient));
            }
        }

        /// <summary>Fills a rounded rectangle with a gradient, and disposes of the gradient.</summary>
        public void ShadeRect(SKRect rect, float corner, SKShader gradient)
        {
            using (gradient)
            {
                painter.Canvas.DrawRoundRect(rect, corner, corner, painter.Fill(SKColors.White, gradient));
            }
        }

        public void ClipCircle(Vector2 center, float radius)
        {
            using var circle = new SKRoundRect(SKRect.Around(center, new(radius * 2)), radius);
            painter.Canvas.ClipRoundRect(circle, antialias: true);
        }

        /// <summary>A gradient from top to bottom as rows of plain colour: a tenth of a shader's cost on the CPU.</summary>
        public void FillRows(SKRect rect, SKColor top, SKColor bottom)
        {
            int rows = Math.Max(1, (int)(rect.Height * painter.Canvas.TotalMatrix.ScaleY));
            for (int row = 0; row < rows; row++)
            {
                float from = float.Lerp(rect.Top, rect.Bottom, (float)row / rows);
                float to = float.Lerp(rect.Top, rect.Bottom, (row + 1f) / rows);
                painter.FillPixels(new(rect.Left, from, rect.Right, to), top.Mixed(bottom, (row + 0.5f) / rows));
            }
        }
    }
}
