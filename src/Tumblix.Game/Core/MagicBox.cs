using System.Collections.Immutable;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Core;

/// <summary>
/// The three fragments that the magic box holds at present. The offer lives in memory, so each launch begins with a new one.
/// </summary>
public sealed class MagicBox(Device device)
{
    public const int Prizes = 3;

    private const int Draws = 1000;

    /// <summary>The last orb's fragments are never in a box.</summary>
    private const int OrbsInBoxes = Halvex.numberOfTotalOrbs - 1;

    private static readonly TimeSpan boxOfferTimeSpan = TimeSpan.FromMinutes(10);

    private DateTime boxOfferStartedTime = device.Now;
    private ImmutableArray<MagicBoxReward> calculatedMagicBoxRewards = [];

    /// <summary>Reading them renews an offer that has expired.</summary>
    public ImmutableArray<MagicBoxReward> MagicBoxRewards
    {
        get
        {
            if (TimeToNextBoxOffer < TimeSpan.Zero)
            {
                CreateNewOffer();
            }
            else if (calculatedMagicBoxRewards.IsEmpty)
            {
                RecalculateRewards();
            }

            return calculatedMagicBoxRewards;
        }
    }

    /// <summary>Negative once the offer has expired, until its prizes are next read.</summary>
    public TimeSpan TimeToNextBoxOffer => NewMagicBoxOfferDateTime - device.Now;

    public DateTime NewMagicBoxOfferDateTime => boxOfferStartedTime + boxOfferTimeSpan;

    public void CreateNewOffer()
    {
        boxOfferStartedTime = device.Now;
        RecalculateRewards();
    }

    /// <summary>
    /// Each orb's value is compared by itself, not summed, so most draws pass them all and any orb is as likely.
    /// </summary>
    public int GetOrbNumberByNumberInRange(int randomNumber)
    {
        for (int orb = 0; orb < Halvex.numberOfTotalOrbs; orb++)
        {
            if (Halvex.VAL_ORB_PROBABILITIES[orb] >= randomNumber)
            {
                return orb;
            }
        }

        return device.Random.Next(OrbsInBoxes);
    }

    private void RecalculateRewards() => calculatedMagicBoxRewards =
        [.. Enumerable.Range(0, Prizes).Select(_ => new MagicBoxReward(GetOrbNumberByNumberInRange(device.Random.Next(Draws))))];

    /// <param name="fragmentIndex">The orb whose fragment the prize is.</param>
    public readonly record struct MagicBoxReward(int fragmentIndex);
}
