namespace Blockyard.Content.Sound;

/// <summary>Reads note names ("C#5", "Bb3") and chord names ("Am7", "Fmaj7", "Dsus4") into MIDI numbers.</summary>
public static class MusicNotation
{
    private static readonly int[] NaturalSemitones = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>The MIDI number of a note name, C4 being 60; false if it is not a note.</summary>
    public static bool TryNote(string text, out int midi)
    {
        midi = 0;
        if (!TryPitchClass(text, out var pitchClass, out var used) || used >= text.Length)
            return false;
        if (!int.TryParse(text.AsSpan(used), out var octave) || octave is < 0 or > 9)
            return false;
        midi = (octave + 1) * 12 + pitchClass;
        return true;
    }

    /// <summary>The chord's root (0..11 from C) and its notes as semitones above the root; false if it is not a chord.</summary>
    public static bool TryChord(string text, out int root, out int[] intervals)
    {
        intervals = [];
        if (!TryPitchClass(text, out root, out var used))
            return false;
        int[]? found = text[used..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            "5" => [0, 7],
            _ => null,
        };
        if (found == null)
            return false;
        intervals = found;
        return true;
    }

    private static bool TryPitchClass(string text, out int pitchClass, out int used)
    {
        pitchClass = 0;
        used = 0;
        if (text.Length == 0 || text[0] is < 'A' or > 'G')
            return false;
        pitchClass = NaturalSemitones[text[0] - 'A'];
        used = 1;
        if (text.Length > 1 && text[1] is '#' or 'b')
        {
            pitchClass += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        pitchClass = (pitchClass + 12) % 12;
        return true;
    }
}
