/*
 * Lists the short sounds of the game as Effect values: a name, two numbers and one or more pairs
 * of an instrument and its notes. The private instruments serve only these effects, while a few
 * others are borrowed from Instruments. SoundsCommand takes the list from All and uses the names
 * as file names, so renaming an effect renames its file.
 */
using static Tumblix.Tools.Sounds.Instruments;

namespace Tumblix.Tools.Sounds.Scores;

/// <summary>The sound effects. They keep to C, D, E, G and A, so any two agree with each other and with the music.</summary>
public static class Effects
{
    private static readonly Instrument Bounce = new(new(1, 1, 0.06), new(2, 0.25, 0.04), new(3, 0.08, 0.03))
    {
        Bend = (-9, 0.022),
        Release = 0.08,
    };

    private static readonly Instrument Air = new() { Attack = 0.12, Release = 0.25, Noise = new(1300, 1.4, 1, 0.16) };

    /// <summary>
    /// Bend is positive here and negative in Bounce, so the two slide in opposite directions.
    /// </summary>
    private static readonly Instrument Thud = new(new(1, 1, 0.04), new(2, 0.4, 0.022))
    {
        Attack = 0.002,
        Release = 0.07,
        Bend = (8, 0.014),
        Noise = new(700, 1, 0.8, 0.012),
    };

    private static readonly Instrument Chime = new(new(1, 1, 0.12), new(2, 0.22, 0.07), new(3, 0.08, 0.04)) { Release = 0.2 };

    private static readonly Instrument Tick = new(new(1, 1, 0.014), new(2, 0.25, 0.008)) { Attack = 0.0015, Release = 0.04 };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Bounce,
    /// which would otherwise still be null. It also inherits later changes to Bounce's overtones
    /// and release.
    /// </summary>
    private static readonly Instrument Drop = Bounce with { Bend = (7, 0.03) };

    /// <summary>
    /// The four jumps differ only in their note, rising G4, A4, C5, D5. A new effect should use the
    /// same five note names, in any octave, to go on agreeing with the rest.
    /// </summary>
    public static Effect[] All =>
    [
        new("sfx_jump_0", 0.1, -10, (Bounce, "G4")),
        new("sfx_jump_1", 0.1, -10, (Bounce, "A4")),
        new("sfx_jump_2", 0.1, -10, (Bounce, "C5")),
        new("sfx_jump_3", 0.1, -10, (Bounce, "D5")),
        new("sfx_jumpAirTime", 0.2, -25, (Air, "C4")),
        new("sfx_orbLandSound", 0.06, -12, (Thud, "C3")),
        new("sfx_onGameStart", 0.2, -8, (Pluck, "G4 C5 G5 -"), (Chime, ". . G5 -")) { Room = 0.9 },
        new("sfx_playerHitsEnd", 0.75, -8,
            (Celesta, "C5 E5 G5 C6 - G5 E6 - - -"), (Harp, "C4 G4 E5 . . . C5 - - -"), (Haze, "G4")) { Room = 1.4 },
        new("sfx_coin", 0.17, -11, (Chime, "E6 A6 -")) { Room = 0.4 },
        new("sfx_coinClick", 0.18, -11, (Chime, "G5 C6 E6"), (Tick, "C6 . .")) { Room = 0.5 },
        new("sfx_someProgressBar", 1.5, -16, (Marimba, "C4 E4 D4 G4 E4 A4 G4 C5 A4 D5 C5 E5 D5 G5 E5 A5 G5 C6 A5 D6 C6 E6")),
        new("sfx_clickCountUp", 1.1, -16, (Tick, "E6 G6 E6 G6 E6 G6 E6 A6 E6 A6 E6 A6 G6 A6 G6 A6 G6 C7 G6 C7 G6 C7")),
        new("sfx_meBlockPlace", 0.08, -11, (Thud, "G3"), (Tick, ". G5")),
        new("sfx_meBlockDelete", 0.13, -12, (Drop, "A4 D4")),
        new("sfx_buttonClick", 0.04, -14, (Tick, "G5"), (Thud, "G4")),
    ];
}
