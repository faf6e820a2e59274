/*
 * Writes out the four pieces heard outside a run as Score values, in the same way as LevelThemes:
 * chord sections joined into a form, tunes of the same length, and lines with ranges that say who
 * plays when. Tempo, Swing and BeatsPerBar belong to the whole score, so they move all its lines
 * together. SoundsCommand makes no waiting variants of these, so PlaysWhileWaiting has no effect
 * on what it renders here.
 */
using static Tumblix.Tools.Sounds.Instruments;
using static Tumblix.Tools.Sounds.Line;

namespace Tumblix.Tools.Sounds.Scores;

/// <summary>The music between runs. Sections are eight bars long.</summary>
public static class MenuThemes
{
    public static Score[] All => [MainMenu(), SelectLevel(), EndScreen(), Centauri()];

    /// <summary>F major, wide and unhurried: a celesta over a harp, answered by a flute.</summary>
    private static Score MainMenu()
    {
        // Csus4 and C share a bar, so the change comes at its middle. The tunes hold G5 across it,
        // a note of both chords.
        const string chordsA = "Fmaj7 | Am7 | Bbmaj7 | Csus4 C | Dm7 | Am7 | Bbmaj7 | Csus4 C |";
        const string chordsB = "Bbmaj7 | C | Am7 | Dm7 | Gm7 | Am7 | Bbmaj7 | Csus4 C |";
        const string a = """
            C5 - F5 G5 A5 - - - | G5 - E5 - C5 - - - | D5 - F5 G5 A5 - C6 - | G5 - - - - - . . |
            A5 - G5 F5 D5 - F5 - | E5 - G5 - C5 - - - | D5 - F5 - A5 - G5 F5 | G5 - - - - - . . |
            """;
        const string b = """
            D5 - - F5 A5 - - - | G5 - - E5 C5 - D5 E5 | G5 - - - E5 - C5 - | F5 - - - - - E5 F5 |
            Bb5 - - A5 G5 - D5 - | C6 - - A5 G5 - E5 - | D6 - C6 - A5 - F5 - | G5 - - - - - . . |
            """;
        // Bars may differ in their number of signs: a lone "A4" lasts the whole bar, while "C5 - -
        // A4" gives three beats and one. It has eight bars, like the tune it accompanies.
        const string answer = "A4 | C5 - - A4 | F4 | . F4 E4 G4 | A4 | G4 - E4 - | F4 - - D5 | C5 - - . |";

        // In the last section the flute's answer sounds together with the celesta's tune, 6 dB
        // below it. The strings strike twice a bar, which lets them follow Csus4 to C.
        return new("music_mainMenu", Tempo: 88, chordsA + chordsB + chordsA,
        [
            Melody(Celesta, 0..8, a),
            Melody(Flute, 8..16, b),
            Melody(Celesta, 16..24, a),
            Melody(Flute, 16..24, answer) with { Decibels = -6, Pan = 0.3f },
            new(Strings, -6, "* *") { Gate = 0.85, Reverb = 0.6f },
            new(Harp, -5, "0 1 2 3 4 3 2 1") { Floor = "F3", Pan = -0.3f, Echo = 0.2f },
            Bass(RoundBass, -4, "r - - - - - f - | r - - - - r f -"),
            Drum(Kick, -12, "x . . . . o . ."),
            Drum(Rim, -18, ". . x . . . x . | . . x . . . x o") with { Bars = 8..24, Reverb = 0.5f },
            Drum(Shaker, -20, "o x o x o x o x") with { Pan = 0.35f },
        ]);
    }

    /// <summary>D dorian, curious: a marimba tiptoes across the star map.</summary>
    private static Score SelectLevel()
    {
        const string chordsA = "Dm7 | G | Dm7 | G | Fmaj7 | C | Em7 | Am7 |";
        const string chordsB = "Fmaj7 | G | Em7 | Am7 | Fmaj7 | G | Am7 | Asus4 |";
        // The B natural here and in the G chords is what makes the key dorian; a B flat would turn
        // it into plain D minor.
        const string a = """
            D5 . F5 A5 . G5 F5 . | G5 - . D5 B4 - . . | D5 . F5 A5 . C6 A5 . | B5 - . G5 - - . . |
            A5 . C6 A5 . F5 E5 . | G5 - . E5 C5 - . D5 | E5 . G5 E5 . D5 B4 . | A4 - - - . . . . |
            """;
        const string b = """
            A4 - C5 - E5 - - - | D5 - - B4 G4 - - - | G4 - B4 - D5 - E5 - | C5 - - - - - . . |
            A4 - C5 - E5 - A5 - | G5 - - D5 B4 - D5 - | E5 - - - - - C5 - | D5 - - - E5 - . . |
            """;

        // The celesta's pattern is two bars long, and its first bar is a single rest, so it enters
        // in every second bar, on the sixth quaver. A beat lasts 0.6 seconds at this tempo, so the
        // swing of 0.06 delays the off-beat quavers by 36 ms in all lines alike.
        return new("music_selectLevel", Tempo: 100, chordsA + chordsB + chordsA,
        [
            Melody(Marimba, 0..8, a),
            Melody(Reed, 8..16, b) with { Decibels = -1 },
            Melody(Marimba, 16..24, a),
            new(Celesta, -9, ". | . . . . . 2 1 0") { Bars = 16..24, Floor = "G5", Pan = 0.4f, Echo = 0.4f },
            new(Haze, -7, "*") { Reverb = 0.6f },
            new(Harp, -7, ". * . . * . . *") { Gate = 0.4, Pan = -0.3f },
            Bass(RoundBass, -3, "r - . f u - . . | r - . r f - t ."),
            Drum(Kick, -11, "x . . o x . . ."),
            Drum(Rim, -16, ". . x . . o . . | . . x . . . x ."),
            Drum(Shaker, -19, "x o x o x o x x") with { Pan = 0.3f },
        ])
        { Swing = 0.06 };
    }

    /// <summary>C major, feet up: a lazy electric piano round the circle of fifths.</summary>
    private static Score EndScreen()
    {
        // Only A and B are played, without a return, so the loop is 16 bars or about 42 seconds.
        // Bar 7 changes from Dm7 to G7 at its middle.
        const string chordsA = "Cmaj7 | Am7 | Dm7 | G7 | Em7 | Am7 | Dm7 G7 | C |";
        const string chordsB = "Fmaj7 | G | Em7 | A7 | Dm7 | Em7 | Fmaj7 | Gsus4 G |";
        const string a = """
            . . . G4 C5 E5 G5 - | A5 G5 - E5 - - . . | . F5 E5 D5 F5 - A5 - | G5 - - - . . . . |
            . G5 A5 B5 - G5 E5 - | C6 A5 - E5 - - . . | F5 - A5 F5 D5 - B4 D5 | C5 - - - . . . . |
            """;
        // C#5 in the fourth bar is the third of the A7 beneath it, so that chord and this note
        // have to change together.
        const string b = """
            A5 - - C6 - A5 G5 F5 | G5 - D5 - - - . . | G5 - - B5 - G5 E5 D5 | E5 - C#5 - - - . . |
            F5 - - A5 - F5 D5 - | G5 - - B5 - G5 E5 - | A5 - C6 - E6 - C6 - | D6 - - - - - . . |
            """;

        // The piano appears twice, as the melody and as accompaniment 4 dB below. In bar 7 its
        // chords start at 0 and at 5/8 of the bar, one on each side of the change to G7. The swing
        // of 0.14 delays off-beat quavers by about 91 ms.
        return new("music_endScreen", Tempo: 92, chordsA + chordsB,
        [
            Melody(Piano, 0..8, a) with { Echo = 0.1f },
            Melody(Celesta, 8..16, b) with { Echo = 0.1f },
            new(Piano, -4, "* - - . . * - . | * - . * - . * .") { Floor = "G3", Pan = -0.2f },
            new(Strings, -10, "* *") { Bars = 8..16, Floor = "C4", Gate = 0.85, Reverb = 0.6f },
            Bass(RoundBass, -3, "r - - f r - f -"),
            Drum(Kick, -11, "x . . . x o . ."),
            Drum(Snare, -18, ". . x . . . x ."),
            Drum(Hat, -20, "x . x o x . x o") with { Pan = 0.3f },
        ])
        { Swing = 0.14 };
    }

    /// <summary>B flat major, a slow waltz for flute and harp.</summary>
    private static Score Centauri()
    {
        // Chord bars say nothing about the metre; the three beats come from BeatsPerBar at the end
        // of the score.
        const string chordsA = "Bb | Dm7 | Ebmaj7 | Bb | Gm7 | Cm7 | Fsus4 | F |";
        const string chordsB = "Ebmaj7 | F | Dm7 | Gm7 | Cm7 | Dm7 | Ebmaj7 | F |";
        // Six signs to a bar are quavers in three beats. Eight would still fill the bar, but
        // squeezed to 3/8 of a beat each.
        const string a = """
            F4 - Bb4 - D5 - | F5 - - - D5 - | G5 - - F5 Eb5 - | D5 - - - - . |
            D5 - F5 - Bb5 - | G5 - - - Eb5 - | C5 - - D5 Bb4 - | C5 - - - - . |
            """;
        const string b = """
            Bb5 - - - G5 - | A5 - - G5 F5 - | A5 - - - F5 - | G5 - - F5 D5 - |
            Eb5 - G5 - C6 - | A5 - F5 - D5 - | G5 - - F5 Eb5 D5 | C5 - - - - . |
            """;

        // With three beats to a bar, 24 bars make 72 beats, or about 42 seconds. The kick's three
        // signs put it on the first beat, and the bass alternates a note held for a whole bar with
        // one of two beats and one of a single beat.
        return new("music_CentauriTheme", Tempo: 102, chordsA + chordsB + chordsA,
        [
            Melody(Flute, 0..16, a + b),
            Melody(Celesta, 16..24, a),
            new(Haze, -7, "*") { Reverb = 0.6f },
            new(Harp, -4, "0 1 2 4 3 2") { Floor = "F3", Pan = -0.3f },
            Bass(RoundBass, -4, "r | r - f"),
            Drum(Kick, -14, "x . ."),
            Drum(Shaker, -19, ". . x . x o") with { Pan = 0.3f },
        ])
        { BeatsPerBar = 3 };
    }
}
