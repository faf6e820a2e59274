using Tumblix.Game.Levels.Career;

namespace Tumblix.Tools.Levels.Checks;

/// <summary>What the checks found out about one level.</summary>
public sealed class LevelReport(LevelId id)
{
    public LevelId Id => id;

    public List<string> Problems { get; } = [];

    /// <summary>Null if the file could not be read.</summary>
    public LevelFile? File { get; set; }

    /// <summary>Null if there is no route that finishes.</summary>
    public Replay? Best { get; set; }

    /// <summary>The clumsy bot's mean time over the best time, less 1.</summary>
    public float ClumsyLoss { get; set; }

    /// <summary>The skill level that holding one way and jump earns, from its most favourable moment and way.</summary>
    public int IdleSkill { get; set; }

    /// <summary>The run that holds one way and jump from its most favourable moment.</summary>
    public Replay? Idle { get; set; }

    /// <summary>How long the proven second way keeps apart from the fast line, in units of its path.</summary>
    public float SecondWayApart { get; set; }

    /// <summary>The best route's landings after a long flight, by screen.</summary>
    public Dictionary<Screen, List<Landing>> Landings { get; } = [];

    /// <summary>How many of the clumsy bot's landings after a long flight came into view too late, by screen.</summary>
    public Dictionary<Screen, List<Landing>> ClumsyLateLandings { get; } = [];

    /// <summary>The coins that reward a detour or a risk: see <see cref="Rules.OffLine"/>.</summary>
    public int OffLineCoins { get; set; }

    /// <summary>The kinds of stored run that showed what they should.</summary>
    public HashSet<ProofKind> Proven { get; } = [];

    public bool IsVertical =>
        Best is not null && Box.Enclosing(Best.Path).Size is var size && size.Y >= Math.Max(Rules.VerticalSpan, size.X / 2);

    public bool DoublesBack
    {
        get
        {
            float furthest = float.MinValue;
            return Best is not null
                && Best.Path.Any(position => (furthest = Math.Max(furthest, position.X)) - position.X >= Rules.DoubleBackSpan);
        }
    }

    public string Title => $"{id} {File?.Name}";

    public string Figures
    {
        get
        {
            if (File is null || Best is null)
            {
                return "unsolved";
            }

            int blocks = File.Layout.Solids.Count(solid => solid.Special is not null);
            string?[] figures =
            [
                $"{Best.Seconds:0.00} s",
                Proven.Contains(ProofKind.Clumsy) ? $"clumsy {ClumsyLoss * 100:+0;-0}%" : null,
                IdleSkill > 0 ? $"idle skill {IdleSkill}" : $"idle skill under {Rules.IdleSkillAllowed(id) + 1}",
                $"{File.Layout.Coins.Length} coins",
                blocks > 0 ? $"meets {Best.BlocksMet.Count}/{blocks} blocks" : null,
                IsVertical ? "vertical" : null,
                DoublesBack ? "doubles back" : null,
                Proven.Contains(ProofKind.Fork) ? $"two ways ({SecondWayApart:0} apart)" : null,
            ];
            return string.Join(", ", figures.OfType<string>());
        }
    }

    public override string ToString() =>
        string.Join('\n', [$"{Title,-28} {Figures}", .. Problems.Select(problem => $"  FAILED {id}: {problem}")]);
}
