namespace Tumblix.Simulation.Physics;

/// <summary>Finds which of a fixed set of boxes overlap an area, in logarithmic time. Safe to share between threads.</summary>
public sealed class BoxTree
{
    private const int Branch = -1;

    // In depth-first order, so that a search is one forward walk that skips the branches it misses.
    private readonly Node[] nodes;

    public BoxTree(IEnumerable<Box> boxes)
    {
        Node[] leaves = [.. boxes.Select((box, index) => new Node(box, index, 0))];
        nodes = new Node[Math.Max(0, (2 * leaves.Length) - 1)];
        if (leaves.Length > 0)
        {
            Build(leaves, new float[leaves.Length], 0);
        }
    }

    /// <summary>The indices of the boxes that overlap the area, in no particular order. Allocates nothing.</summary>
    public Search Overlapping(Box area) => new(this, area);

    private Box Build(Span<Node> leaves, Span<float> keys, int at)
    {
        int next = at + (2 * leaves.Length) - 1;
        if (leaves.Length == 1)
        {
            nodes[at] = leaves[0] with { Next = next };
            return leaves[0].Box;
        }

        var centers = Box.Around(leaves[0].Box.Center, 0);
        foreach (var leaf in leaves)
        {
            centers = centers.Joined(Box.Around(leaf.Box.Center, 0));
        }

        int axis = centers.Size.X >= centers.Size.Y ? 0 : 1;
        for (int i = 0; i < leaves.Length; i++)
        {
            keys[i] = leaves[i].Box.Center[axis];
        }

        keys.Sort(leaves);
        int half = leaves.Length / 2;
        var box = Build(leaves[..half], keys[..half], at + 1).Joined(Build(leaves[half..], keys[half..], at + (2 * half)));
        nodes[at] = new Node(box, Branch, next);
        return box;
    }

    public struct Search(BoxTree tree, Box area)
    {
        private int at;

        public int Current { get; private set; }

        public readonly Search GetEnumerator() => this;

        public bool MoveNext()
        {
            var nodes = tree.nodes;
            while (at < nodes.Length)
            {
                ref readonly var node = ref nodes[at];
                if (!node.Box.Overlaps(area))
                {
                    at = node.Next;
                    continue;
                }

                at++;
                if (node.Index != Branch)
                {
                    Current = node.Index;
                    return true;
                }
            }

            return false;
        }
    }

    private readonly record struct Node(Box Box, int Index, int Next);
}
