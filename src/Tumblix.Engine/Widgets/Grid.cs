namespace Tumblix.Engine.Widgets;

/// <summary>Children in cells of equal width, row by row. Each row is as high as its highest child.</summary>
public sealed class Grid(int columns, float gap = 0) : Widget
{
    /// <summary>A grid with as many columns as fit while each is at least <paramref name="cellWidth"/> wide.</summary>
    public Grid(float cellWidth, float gap)
        : this(int.MaxValue, gap) => NarrowestCell = cellWidth;

    /// <summary>Shares the grid's height among the rows equally, instead of giving each what it wants.</summary>
    public bool FillsHeight { get; set => SetLayout(ref field, value); }

    private float NarrowestCell { get; }

    private List<Widget> Cells => [.. Children.Where(child => child.Visible)];

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var cells = Cells;
        if (cells.Count == 0)
        {
            return Vector2.Zero;
        }

        float width = float.IsFinite(room.X) ? room.X
            : Math.Min(columns, cells.Count) * (Math.Max(NarrowestCell, cells.Max(cell => cell.Measure(room).X)) + gap) - gap;
        var (count, cellWidth) = ColumnsIn(width);
        return new(width, cells.Chunk(count).Sum(row => HeightOf(row, cellWidth) + gap) - gap);
    }

    protected override void ArrangeContent(SKRect inner)
    {
        var (count, cellWidth) = ColumnsIn(inner.Width);
        var rows = Cells.Chunk(count).ToList();
        float top = inner.Top;
        foreach (var row in rows)
        {
            float height = FillsHeight ? (inner.Height + gap) / rows.Count - gap : HeightOf(row, cellWidth);
            foreach (var (column, cell) in row.Index())
            {
                cell.Arrange(SKRect.Create(inner.Left + column * (cellWidth + gap), top, cellWidth, height));
            }

            top += height + gap;
        }
    }

    private static float HeightOf(Widget[] row, float cellWidth) =>
        row.Max(cell => cell.Measure(new(cellWidth, float.PositiveInfinity)).Y);

    private (int Count, float Width) ColumnsIn(float width)
    {
        int count = NarrowestCell > 0 ? Math.Max(1, (int)((width + gap) / (NarrowestCell + gap))) : columns;
        return (count, Math.Max(0, (width + gap) / count - gap));
    }
}
