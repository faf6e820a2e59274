namespace Tumblix.Game.Levels.Career;

/// <summary>
/// An origin and a heading: x counts onwards from it, whichever way that is. A motif is put down at a scale, by which every
/// offset from the origin is multiplied.
/// </summary>
internal readonly record struct Frame(Vector2 Origin, int Heading, float Scale = 1)
{
    public static readonly Frame World = new(Vector2.Zero, 1);

    public Vector2 Turned(Vector2 vector) => vector with { X = vector.X * Heading };

    public Vector2 this[Vector2 offset] => Origin + (Turned(offset) * Scale);

    public Vector2 this[float onwards, float up] => this[new Vector2(onwards, up)];
}

/// <summary>Draws a level's ground line, piece by piece, and lays ground under it.</summary>
internal sealed class Pen(Terrain terrain)
{
    public Frame Here { get; private set; } = Frame.World;

    /// <summary>The thickness of the ground that it lays, or null for ground that goes all the way down.</summary>
    public float? Deck { get; set; }

    /// <summary>If set, the line is dug out to a height and covered with rock of a thickness.</summary>
    public (float Height, float Cover)? Tunnel { get; set; }

    public void MoveTo(Vector2 point) => Here = Here with { Origin = point };

    public void Turn() => Here = Here with { Heading = -Here.Heading };

    /// <summary>Draws a straight line onwards and up. A tunnel's ceiling follows it.</summary>
    public void Line(float onwards, float up)
    {
        if (onwards > 0)
        {
            Vault(onwards, up);
        }
        else
        {
            Shaft(up);
        }

        Floor(onwards, up);
    }

    /// <summary>Draws lines under one straight ceiling, as for a pit or a hurdle.</summary>
    public void Lines(params (float Onwards, float Up)[] lines)
    {
        var begin = Here;
        List<Vector2> floor = [Here.Origin];
        foreach (var (onwards, up) in lines)
        {
            Floor(onwards, up);
            floor.Add(Here.Origin);
        }

        if (Tunnel is var (height, cover))
        {
            Vector2[] Under(float ceiling) => [.. floor, Here[0, ceiling], begin[0, ceiling]];
            terrain.Underlay(Under(height + cover));
            terrain.Cut(Under(height));
        }
    }

    /// <summary>Goes on without laying a floor.</summary>
    public void Skip(float onwards, float up)
    {
        Vault(onwards, up);
        MoveTo(Here[onwards, up]);
    }

    private void Floor(float onwards, float up)
    {
        var (from, to) = (Here.Origin, Here[onwards, up]);
        terrain.Mark(from, to);
        if (Deck is not float thickness)
        {
            terrain.Underlay(from, to, new(to.X, -Terrain.Far), new(from.X, -Terrain.Far));
        }
        else if (onwards > 0)
        {
            terrain.Underlay(from, to, Here[onwards, up - thickness], Here[0, -thickness]);
        }
        else
        {
            // A riser on the step's high side joins the two decks.
            terrain.Underlay(
                Terrain.Rectangle(Here[0, Math.Max(0, up)], Here[Math.Sign(up) * thickness, Math.Min(0, up) - thickness]));
        }

        MoveTo(to);
    }

    private void Vault(float onwards, float up)
    {
        if (Tunnel is var (height, cover))
        {
            Vector2[] Band(float top) => [Here.Origin, Here[onwards, up], Here[onwards, up + top], Here[0, top]];
            terrain.Underlay(Band(height + cover));
            terrain.Cut(Band(height));
        }
    }

    /// <summary>A tunnel takes a step by a shaft on the step's low side, as wide as the tunnel is high.</summary>
    private void Shaft(float up)
    {
        if (Tunnel is var (height, cover))
        {
            (float low, float high, float side) = (Math.Min(0, up), Math.Max(0, up), -Math.Sign(up));
            terrain.Underlay(Terrain.Rectangle(Here[0, low + height], Here[side * (height + cover), high + height + cover]));
            terrain.Cut(Terrain.Rectangle(Here[0, low], Here[side * height, high + height]));
        }
    }
}
