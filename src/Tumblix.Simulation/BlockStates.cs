
namespace Tumblix.Simulation;

/// <summary>Where a level's solids are and which of them are there. Each is named by its index in the layout.</summary>
public sealed class BlockStates(LevelLayout layout)
{
    /// <summary>More physics steps than any fade of a flashing block lasts.</summary>
    private const int RememberedSteps = 128;

    private readonly Touch?[] touches = new Touch?[layout.Solids.Length];
    private readonly double[] realTimeOfStep = new double[RememberedSteps];
    private Snapshot now;

    /// <summary>Physics steps since the level began or was last restarted.</summary>
    public int Steps => now.Steps;

    /// <summary>Physics steps since the level began, restarts or not.</summary>
    public int Age => now.Age;

    /// <param name="blend">From 0, one step ago, to 1, now.</param>
    public Pose PoseOf(int index, float blend = 1)
    {
        var solid = layout.Solids[index];
        return solid.Motion is null
            ? new Pose(solid.Position)
            : solid.PoseAfter(Math.Max(0, (solid.Special!.RunsOnAfterRestart ? Age : Steps) - 1.0 + blend));
    }

    /// <param name="stepsAhead">Physics steps from now, for a look ahead that changes nothing.</param>
    public bool IsSolid(int index, int stepsAhead = 0) => layout.Solids[index].Special switch
    {
        FlashingPlatform flashing => flashing.After(Steps + stepsAhead).IsSolid,
        DissolvingPlattform vanishing when touches[index] is { } touch =>
            vanishing.IsSolidAfter(now.RealTime - touch.RealTime + (stepsAhead * (double)PhysicsStep.Seconds)),
        _ => true,
    };

    /// <summary>Whether a vanishing block has been touched, and so is fading or gone.</summary>
    public bool IsTouched(int index) => touches[index] is not null;

    /// <summary>How opaque to draw it, from 0 to 1.</summary>
    public float AlphaOf(int index) => layout.Solids[index].Special switch
    {
        FlashingPlatform flashing => AlphaOf(flashing, flashing.After(Steps)),
        DissolvingPlattform vanishing when touches[index] is { } touch => vanishing.AlphaAfter(now.RealTime - touch.RealTime),
        _ => 1,
    };

    /// <summary>Lets real time pass in which no step is made, as in a pause. Fades go on, and fading blocks vanish.</summary>
    public void PassRealTime(double seconds) => now = now with { RealTime = now.RealTime + seconds };

    public Snapshot Save() => now;

    public void Restore(Snapshot snapshot)
    {
        if (snapshot.LastTouch != now.LastTouch)
        {
            for (var touch = now.LastTouch; touch is not null; touch = touch.Earlier)
            {
                touches[touch.Index] = null;
            }

            for (var touch = snapshot.LastTouch; touch is not null; touch = touch.Earlier)
            {
                touches[touch.Index] = touch;
            }
        }

        now = snapshot;
    }

    internal void Restart()
    {
        Restore(now with { Steps = 0, LastTouch = null });
        realTimeOfStep[0] = now.RealTime;
    }

    internal void Advance(double realSeconds)
    {
        now = new Snapshot(Steps + 1, Age + 1, now.RealTime + realSeconds, now.LastTouch);
        realTimeOfStep[Steps % RememberedSteps] = now.RealTime;
    }

    internal void TouchedByOrb(int index)
    {
        if (layout.Solids[index].Special is DissolvingPlattform && touches[index] is null)
        {
            now = now with { LastTouch = touches[index] = new Touch(index, now.RealTime, now.LastTouch) };
        }
    }

    private float AlphaOf(FlashingPlatform block, FlashingPlatform.Flash flash)
    {
        // Before the first step there is nothing to fade from.
        bool fading = Steps > 0 && flash.StepsSinceChange < RememberedSteps;
        double changed = fading ? realTimeOfStep[(Steps - flash.StepsSinceChange) % RememberedSteps] : double.MinValue;
        return block.AlphaAfter(flash.IsSolid, now.RealTime - changed);
    }

    /// <summary>All that the blocks of a level remember. It is small, and cheap to copy.</summary>
    public readonly record struct Snapshot(int Steps, int Age, double RealTime, Touch? LastTouch);

    /// <summary>The first touch of a vanishing block, chained to the ones before so that snapshots share their past.</summary>
    public sealed class Touch(int index, double realTime, Touch? earlier)
    {
        public int Index => index;

        public double RealTime => realTime;

        public Touch? Earlier => earlier;
    }
}
