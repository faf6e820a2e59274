/*
 * Writes out the four themes of a run as Score values. Each method sets chords and tunes in
 * eight-bar sections, joins the chord sections into the form of the piece, and lists the lines
 * with the bars in which they play. The chord text fixes the length, so the ranges of the melodies
 * must match the order of its sections. SoundsCommand renders each theme twice, the second time
 * through Score.Waiting, which leaves out melodies and drums; the lines made by Bass or a plain
 * new carry that variant alone.
 */
using static Tumblix.Tools.Sounds.Instruments;
using static Tumblix.Tools.Sounds.Line;

namespace Tumblix.Tools.Sounds.Scores;

/// <summary>
/// The music of a run. Runs are short, so each theme opens on its tune, and each key holds the five notes of the effects.
/// </summary>
public static class LevelThemes
{
    public static Score[] All => [Chill(), Clockwork(), Happy(), Neon()];

    /// <summary>A minor, gliding: electric piano on a soft broken beat.</summary>
    private static Score Chill()
    {
        // The closing "|" matters because the sections are joined as text: without it, the last
        // chord of one and the first of the next would run together into a single sign.
        const string chordsA = "Am7 | Fmaj7 | C | G | Am7 | Fmaj7 | Dm7 | Em7 |";
        const string chordsB = "Fmaj7 | G | Em7 | Am7 | Dm7 | G | Fmaj7 | Esus4 Em7 |";
        // Eight signs to a bar make quavers. A "-" that opens a bar extends the note before the
        // bar line: the D5 ending bar 3 is held through half of bar 4, 5/8 of a bar in all. The
        // very first sign of a line can't be "-", as there is no note to extend.
        const string a = """
            E5 - - A5 - - G5 E5 | - - C5 - . . A4 C5 | E5 - - G5 - - E5 D5 | - - - - . . . . |
            E5 - - A5 - - B5 C6 | - - A5 - . . G5 E5 | F5 - - E5 - - C5 D5 | E5 - - - - - . . |
            """;
        const string b = """
            A5 - - - G5 - A5 C6 | B5 - - G5 - - D5 - | G5 - - - E5 - G5 B5 | A5 - - - - - . . |
            F5 - A5 - D6 - - C6 | B5 - - G5 - - A5 B5 | C6 - - A5 - - E5 - | B5 - - - G5 - . . |
            """;

        // The form A B A gives 24 bars. Reading starts afresh at a line's own first bar, so the
        // celesta at 16..24 begins the tune from its start. Patterns shorter than their range
        // repeat, as the two-bar kick does twelve times, and their chord signs follow the harmony
        // of the moment.
        return new("music_level_chill", Tempo: 108, chordsA + chordsB + chordsA,
        [
            Melody(Piano, 0..8, a) with { Echo = 0.35f },
            Melody(Flute, 8..16, b) with { Decibels = -1 },
            Melody(Celesta, 16..24, a) with { Echo = 0.35f },
            new(Haze, -7, "*") { Floor = "G3", Reverb = 0.6f },
            new(Pluck, -7, "0 2 3 1 2 4 3 2") { Gate = 0.6, Pan = -0.3f, Echo = 0.45f },
            Bass(RoundBass, -2.5, "r - - r . . r - | r - - r . f u f"),
            Drum(Kick, -7, "x . . o . x . . | x . . x . . . o"),
            Drum(Snare, -14, ". x . x") with { Reverb = 0.3f },
            Drum(Hat, -18, "x . x o x . x . x . x o x . x o") with { Pan = 0.3f },
        ]);
    }

    /// <summary>E minor, ticking: marimba cogs in three, three and two under a reed.</summary>
    private static Score Clockwork()
    {
        // Bsus4 and B fill a bar each, and the second tune follows them: its E5 in bar 7 belongs
        // to Bsus4, its D#5 in bar 8 to B.
        const string chordsA = "Em | Em7 | Cmaj7 | D | Em | G | Am7 | Bm7 |";
        const string chordsB = "Cmaj7 | D | G | Em7 | Am7 | Cmaj7 | Bsus4 | B |";
        const string a = """
            B4 - . E5 - . G5 F#5 | E5 - . B4 - - . . | C5 - . E5 - . G5 B5 | A5 - . F#5 - - . . |
            B5 - . G5 - . E5 F#5 | G5 - . D5 - . B4 D5 | E5 - . C5 - . A4 C5 | B4 - - - - - . . |
            """;
        const string b = """
            E5 - - - G5 - - - | F#5 - - A5 - - F#5 - | G5 - - - B5 - - - | G5 - - E5 - - D5 - |
            C5 - - E5 - - A5 - | G5 - - E5 - - G5 - | F#5 - - - E5 - - - | D#5 - - - - - . . |
            """;
        // Sixteen signs make semiquavers, grouped 3 + 3 + 2 twice in a bar. The kick and the bass
        // have the same grouping in quavers, at half the speed, so a sign added or dropped here
        // would pull the cogs apart.
        const string cogs = "0 . 2 0 . 2 1 . 0 . 2 0 . 3 2 1";

        // The snare waits for the second section and then plays to the end, its single bar
        // repeated 16 times.
        return new("music_level_velor2", Tempo: 118, chordsA + chordsB + chordsA,
        [
            Melody(Reed, 0..8, a),
            Melody(Horn, 8..16, b),
            Melody(Reed, 16..24, a),
            new(Celesta, -10, "2 . . 1 . . 0 .") { Bars = 16..24, Floor = "B5", Pan = 0.4f },
            new(Marimba, -4, cogs) { Floor = "B3", Pan = -0.25f, Echo = 0.15f },
            new(Strings, -8, "*") { Floor = "G3", Reverb = 0.6f },
            Bass(SynthBass, -3, "r - . r - . f u | r - . r - . r ."),
            Drum(Kick, -7, "x . . x . . x ."),
            Drum(Rim, -14, ". . x . . o . . | . . x . . x . o") with { Pan = -0.2f },
            Drum(Snare, -15, ". . x .") with { Bars = 8..24, Reverb = 0.4f },
            Drum(Shaker, -18, "x o o x o o x o x o o x o o x o") with { Pan = 0.35f },
        ]);
    }

    /// <summary>G major, skipping: a bouncing bass and chords on the off-beat.</summary>
    private static Score Happy()
    {
        // "C D" splits bar 7 in two halves, and the first tune turns with it: G5 and E5 over C,
        // then A5 and F#5 from the fifth sign on, over D.
        const string chordsA = "G | D | Em | C | G | D | C D | G |";
        const string chordsB = "C | D | Bm7 | Em | Am7 | Bm7 | C | Dsus4 D |";
        const string a = """
            D5 G5 . G5 B5 - A5 G5 | A5 - F#5 D5 - - . . | E5 G5 . G5 B5 - A5 G5 | E5 - G5 - . . E5 . |
            D5 G5 . G5 B5 - C6 D6 | A5 - F#5 A5 - - . . | G5 E5 G5 . A5 F#5 A5 . | G5 - - - . . . . |
            """;
        const string b = """
            E5 - - G5 - - C6 - | A5 - - F#5 - - D5 - | D5 - - F#5 - - B5 A5 | G5 - - - E5 - . . |
            C6 - B5 A5 - - E5 - | D6 - B5 A5 - - F#5 - | E5 G5 C6 - E6 - C6 - | D6 - - - A5 - . . |
            """;

        // The form A B A B gives 32 bars, or 57 seconds at this tempo. A sign takes the chord that
        // holds when it starts, so the haze's "* *" strikes again at half a bar and catches the D
        // after Dsus4. Bars are divided one by one, which lets the snare's fourth bar have eight
        // signs where the others have four.
        return new("music_level_happy", Tempo: 134, chordsA + chordsB + chordsA + chordsB,
        [
            Melody(Marimba, 0..8, a) with { Echo = 0.15f },
            Melody(Flute, 8..16, b) with { Decibels = -1 },
            Melody(Reed, 16..24, a) with { Decibels = -1, Gate = 0.75, Echo = 0.15f },
            Melody(Celesta, 24..32, b),
            new(Pluck, -6, ". * . * . * . *") { Floor = "B3", Gate = 0.55, Pan = -0.25f, Reverb = 0.2f },
            new(Haze, -11, "* *") { Floor = "G3", Gate = 0.7, Reverb = 0.5f },
            new(Harp, -9, "0 1 2 3 1 2 3 4") { Bars = 16..32, Floor = "D4", Pan = 0.4f },
            Bass(RoundBass, -2.5, "r . f . r . f u | r . f . r r f t") with { Gate = 1 },
            Drum(Kick, -8, "x . . . x o . ."),
            Drum(Snare, -14, ". x . x | . x . x | . x . x | . . x . . o x o"),
            Drum(Shaker, -17, "o x o x o x o x") with { Pan = 0.3f },
        ]);
    }

    /// <summary>D minor, driving: a night ride with a pulsing bass and a long-breathed lead.</summary>
    private static Score Neon()
    {
        // The last bar moves from Asus4 to Am, while the second section ends on A major. The tunes
        // end on E5 and A5, notes that fit both chords of their bar.
        const string chordsA = "Dm | Bbmaj7 | F | C | Dm | Bbmaj7 | Gm7 | Asus4 Am |";
        const string chordsB = "Bb | C | Am7 | Dm | Bb | C | Gm7 | Asus4 A |";
        const string a = """
            A4 - D5 - F5 - - E5 | D5 - - - - - F5 G5 | A5 - - G5 - - F5 - | G5 - - E5 - - C5 - |
            A4 - D5 - F5 - - A5 | D6 - - - A5 - - - | Bb5 - - A5 - - G5 F5 | E5 - - - - - . . |
            """;
        const string b = """
            F5 F5 . F5 - G5 F5 D5 | E5 - - G5 - - . . | E5 E5 . E5 - G5 E5 C5 | D5 - - F5 - - . . |
            F5 F5 . F5 - G5 A5 Bb5 | C6 - - G5 - - E5 - | D5 - G5 - Bb5 - D6 - | A5 - - - - - . . |
            """;

        // The horn plays both tunes in one line, since a + b is 16 bars of text for the range
        // 0..16. The kick's four signs fall on the beats and get full force, but the hat's "x"
        // signs fall between them and are softened to 0.85 by Score.
        return new("music_level_velor1", Tempo: 126, chordsA + chordsB + chordsA + chordsB,
        [
            Melody(Horn, 0..16, a + b) with { Echo = 0.3f },
            Melody(Celesta, 16..24, a) with { Echo = 0.4f },
            Melody(Horn, 24..32, b) with { Echo = 0.3f },
            new(Strings, -7, "* *") { Gate = 0.8, Reverb = 0.6f },
            new(Pluck, -7, "0 1 2 3 2 1 0 1 2 3 4 3 2 1 2 1") { Floor = "F3", Gate = 0.5, Pan = -0.3f, Echo = 0.4f },
            Bass(SynthBass, -3, "r r u r r r u r") with { Gate = 0.65 },
            Drum(Kick, -6.5, "x x x x"),
            Drum(Snare, -12, ". x . x | . x . x | . x . x | . . x . . . x o") with { Reverb = 0.5f },
            Drum(Hat, -17, ". . x . . . x o . . x . . o x o") with { Pan = 0.3f },
        ]);
    }
}
