using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;

namespace Tumblix.Game.Editor;

/// <summary>The settings of one placed special block, in the units that its sliders show. Reading them changes nothing.</summary>
public sealed class BlockSettings(MapGenerator map, DragableObject piece, DebugLog debug)
{
    public FlashingPlatform Flashing => (FlashingPlatform)piece.Special!;

    public SpinningPlattform Spinning => (SpinningPlattform)piece.Special!;

    public TriggerEnterMovingPlatform Moving => (TriggerEnterMovingPlatform)piece.Special!;

    public MovingPlattformSinusLerp Swinging => (MovingPlattformSinusLerp)piece.Special!;

    public int FlashSeconds => Flashing.flashingRate / GameTime.StepsPerSecond;

    /// <summary>How much of its first solid spell the block has behind it at the start, in per cent.</summary>
    public float FlashOffset => Flashing.flashingRate == 0 ? 0 : 100f * Flashing.counterInitial / Flashing.flashingRate;

    /// <summary>Degrees a second, whichever way it turns.</summary>
    public float SpinSpeed => Math.Abs(Spinning.spinningSpeed);

    public float StartAngle => Spinning.startRotation;

    /// <summary>World units a second.</summary>
    public float RamPace => Moving.AxisSpeed / PushedBody.ForceFor(1);

    /// <summary>Notes in the log what the sliders are about to show.</summary>
    public void LogValues()
    {
        debug.Log("SliderValues updated.");
        if (piece.Special is FlashingPlatform { flashingRate: > 0 and var rate, counterInitial: var counter })
        {
            debug.Log($"Showing flashing rate. tmp.GetCounter()={counter}, tmp.GetFlashingRate(){rate}, "
                + $"(tmp.GetCounter() / tmp.GetFlashingRate())*100f={counter / rate * 100}");
        }
    }

    /// <summary>Keeps the offset's share: a counter left beyond a shortened cycle would stop the flashing for good.</summary>
    public void UpdateFlashingBlockFlashDuartion(float flsduration)
    {
        int rate = Math.Max(1, (int)flsduration) * GameTime.StepsPerSecond;
        int counter = (int)MathF.Round(Math.Clamp(FlashOffset, 0, 200) * rate / 100);
        map.Configure(piece, Flashing with { flashingRate = rate, counterInitial = counter });
    }

    public void UpdateFlashingBlockRelativeOffset(int percentage)
    {
        var (share, rate) = (percentage / 100f, Flashing.flashingRate);
        debug.Log($"Real percentage = {share}, tmp.GetFlashingRate()={rate}, "
            + $"(tmp.GetFlashingRate() * realPercentage)={rate * share}");
        map.Configure(piece, Flashing with { counterInitial = percentage * rate / 100 });
    }

    /// <summary>Keeps the direction.</summary>
    public void UpdateSpinningBlockSpeed(int speed) =>
        map.Configure(piece, Spinning with { spinningSpeed = Spinning.spinningSpeed > 0 ? speed : -speed });

    public void UpdateSpinningBlockStartRotation(int startRotation) =>
        map.Configure(piece, Spinning with { startRotation = startRotation });

    /// <param name="speed">A force; see <see cref="PushedBody.ForceFor"/>.</param>
    public void UpdateMovingBlockSpeed(int speed) => Update("speed", Moving.WithSpeed(speed));

    public void UpdateSinLerpMóvingPlatformSpeed(float speed) => Update("speed", Swinging with { speed = speed });

    public void UpdateSinLerpMóvingPlatformRangeX(float rangeX) =>
        Update("rangeX", Swinging with { range = new(rangeX, Swinging.range.Y) });

    public void UpdateSinLerpMóvingPlatformRangeY(float rangeY) =>
        Update("rangeY", Swinging with { range = new(Swinging.range.X, rangeY) });

    public void UpdateSinLerpMóvingPlatformStartDir(bool startDir) =>
        Update("startDir", Swinging with { startDirectionInverted = startDir });

    private void Update(string setting, SpecialBlock to)
    {
        debug.Log($"Updating {setting} of piece {piece.id}");
        map.Configure(piece, to);
    }
}
