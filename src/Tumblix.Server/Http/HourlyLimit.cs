/*
 * Allows each key a fixed number of uses in a window that opens with the first call after the last
 * one ran out.
 */
using System.Net;

namespace Tumblix.Server.Http;

/// <summary>Counts uses by key, and forgets them all once an hour, which also bounds its memory.</summary>
internal sealed class HourlyLimit(int allowed, TimeProvider clock)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> uses = [];
    private DateTimeOffset resetsAt;

    public void Spend(string key)
    {
        if (!TrySpend(key))
        {
            throw new Refusal(HttpStatusCode.TooManyRequests, "Try again later.");
        }
    }

    public bool TrySpend(string key)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (now >= resetsAt)
            {
                uses.Clear();
                resetsAt = now.AddHours(1);
            }

            int used = uses.GetValueOrDefault(key);
            // The count stops at the allowance, so it cannot overflow: with 3 allowed, the fourth
            // call reads 3, stores 3 and fails.
            uses[key] = Math.Min(used + 1, allowed);
            return used < allowed;
        }
    }
}
