/*
 * Gathers what a monkey session achieved and where the server failed. The network handler passes
 * every reply that arrives to NoteReply, and the monkey calls Look after each step, which compares
 * the game with what was seen before. Both add to the same feats, and the inspector reads
 * ServerFault to end the session.
 */
using System.Net;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens.Results;
using Tumblix.Harness;

namespace Tumblix.Tools.Monkey;

/// <summary>How far the monkey got, since a session that stayed in the main menu proves little.</summary>
public sealed class Tally
{
    private readonly SortedDictionary<string, int> feats = new(StringComparer.Ordinal);
    /// <summary>
    /// Preload counts as reached from the start, so it is never listed as missing.
    /// </summary>
    private readonly HashSet<string> scenes = [SceneNames.Preload];
    private readonly HashSet<object> recentlySeen = new(ReferenceEqualityComparer.Instance);

    /// <summary>How often each thing worth telling was done.</summary>
    public IReadOnlyDictionary<string, int> Feats => feats;

    public IEnumerable<string> ScenesNeverReached => Game.SceneList.InBuildOrder.Select(scene => scene.Name).Except(scenes);

    /// <summary>The operation in which the server last failed by a fault of its own.</summary>
    public string? ServerFault { get; private set; }

    public void Count(string feat) => feats[feat] = feats.GetValueOrDefault(feat) + 1;

    public void NoteReply(string operation, HttpStatusCode status)
    {
        // A later reply that succeeds does not clear the fault, so it is still there when the
        // inspector checks after the step.
        ServerFault = status == HttpStatusCode.InternalServerError ? operation : ServerFault;
        string? feat = operation switch
        {
            ApiPaths.API_METHOD_CREATE_USER => "accounts created",
            ApiPaths.API_METHOD_CREATE_MAP => "maps published",
            ApiPaths.API_METHOD_DOWNLOAD_MAP => "maps downloaded",
            ApiPaths.API_METHOD_REPORT_SCORE => "times reported",
            _ => null,
        };
        if (feat is not null && status == HttpStatusCode.OK)
        {
            Count(feat);
        }
    }

    public void Look(TestGame game)
    {
        scenes.Add(game.Scene);
        // Add is true only for a scene object not seen at the last look. All else is then
        // forgotten, so the set stays small, and a scene entered again as a new object counts
        // again.
        if (recentlySeen.Add(game.Stage.Scenes.Active!))
        {
            recentlySeen.RemoveWhere(seen => seen != game.Stage.Scenes.Active);
            if (game.Scene == SceneNames.MatchResults)
            {
                Count("matches finished");
            }
        }

        // A result stays up for many steps, but Add lets it count only once.
        if (game.Scene == SceneNames.Level && game.All<ShowSkillLevel>().FirstOrDefault() is { } result && recentlySeen.Add(result))
        {
            Count(game.PreGame.customMap ? "custom maps finished" : "levels finished");
        }
    }
}
