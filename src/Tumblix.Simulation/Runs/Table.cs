/*
 * Fills a grid once, row by row, by calling the given function for each cell; afterwards the
 * values can only be read, and an index outside the grid throws.
 */
namespace Tumblix.Simulation.Runs;

/// <summary>A read-only grid of balance values.</summary>
public sealed class Table<T>
{
    private readonly T[,] cells;

    public Table(int rows, int columns, Func<int, int, T> cell)
    {
        cells = new T[rows, columns];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                cells[row, column] = cell(row, column);
            }
        }
    }

    public T this[int row, int column] => cells[row, column];
}
