/*
 * Counts semitones from A4 and turns the count into a frequency, throwing FormatException for text
 * it cannot read.
 */
namespace Hushfall.Content.Audio.Synth;

/// Note names to frequencies, equal temperament from A4 = 440 Hz: "A4", "C#5", "Bb3".
public static class Pitch
{
    public static float Hz(string note)
    {
        if (note.Length < 2) throw new FormatException($"'{note}' is not a note");
        var semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2,
            _ => throw new FormatException($"'{note}' is not a note"),
        };
        var i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), out var octave)) throw new FormatException($"'{note}' has no octave");
        // Octaves turn over at C, so letters run from -9 to 2: "Bb3" gives 2 - 1 - 12 = -11, about
        // 233.1 Hz.
        return 440f * MathF.Pow(2f, (semitone + 12 * (octave - 4)) / 12f);
    }
}
