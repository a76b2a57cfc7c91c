/*
 * Turns a tune's text into events and then into samples. Render calls Score, which reads the
 * chords first, because their number sets the bar count that melody and drums are checked against.
 * Each part then appends NoteEvents to one shared list, placing them by absolute step from the
 * start of the loop; Add alone turns steps into seconds. Render voices the events into a buffer
 * longer than the loop and folds the excess back. The class keeps no state between calls, and text
 * it can't read ends in a TuneFormatException naming the part and the bar.
 */
namespace Blockyard.Content.Sound;

/// <summary>
/// Plays a <see cref="TuneSheet"/> into one seamless loop: the melody, the bass, pad and arpeggio from
/// the chords, and the drums, each note rendered by its instrument. Whatever still rings after the
/// last bar is folded back over the first, so the end of the loop runs into its start as the music
/// would if it simply went on.
/// </summary>
public static class StepSequencer
{
    /// <summary>
    /// Four beats of four sixteenths. The bar checks, the drum lanes and the step patterns below
    /// all assume 16, so it can't be changed alone.
    /// </summary>
    public const int StepsPerBar = 16;

    /// <summary>Longest ring-out of any instrument (the pad's release): room left after the loop before folding.</summary>
    private const float TailSeconds = 3f;

    /// <summary>
    /// A beat is 60 / Bpm seconds and a step a quarter of that: at 100 bpm, 0.6 s and 0.15 s.
    /// </summary>
    public static double StepSeconds(TuneSheet sheet) => 60.0 / sheet.Bpm / 4.0;

    /// <summary>
    /// The chords alone decide the tune's length, one bar each.
    /// </summary>
    public static int BarCount(TuneSheet sheet) => SplitChords(sheet).Count;

    /// <summary>Samples in one pass of the loop.</summary>
    public static int LoopSamples(TuneSheet sheet) => (int)Math.Round(BarCount(sheet) * StepsPerBar * StepSeconds(sheet) * Synth.SampleRate);

    public static float[] Render(TuneSheet sheet)
    {
        // Scoring comes before any sizing, so a bad sheet throws here. With no chords the melody
        // check fails, as splitting even an empty melody gives one bar, and the modulo below
        // doesn't meet a loop of zero bars.
        var events = Score(sheet);
        var loop = LoopSamples(sheet);
        var buffer = new float[loop + Synth.Samples(TailSeconds)];
        // Seeds run 1, 8, 15 and so on in score order, so notes get different seeds but the same
        // sheet gets the same ones each time. Reordering the parts in Score changes them.
        var seed = 1u;
        foreach (var note in events)
        {
            foreach (var voice in InstrumentVoices.For(note, sheet, seed))
                VoiceRenderer.Render(voice, buffer, (int)Math.Round(note.Start * Synth.SampleRate));
            seed += 7;
        }
        var samples = new float[loop];
        // The modulo adds a sample at loop + n onto sample n. It also copes with a loop shorter
        // than the tail, which then wraps more than once.
        for (var i = 0; i < buffer.Length; i++)
            samples[i % loop] += buffer[i];
        // The mean goes first because subtracting it moves the peaks that the level is set from.
        RemoveMean(samples);
        Pcm.Normalize(samples, -3f);
        return samples;
    }

    /// <summary>Every note of one pass, in the order of the parts.</summary>
    public static List<NoteEvent> Score(TuneSheet sheet)
    {
        var chords = ReadChords(sheet);
        var events = new List<NoteEvent>();
        AddMelody(sheet, chords.Count, events);
        AddBass(sheet, chords, events);
        if (sheet.Pad)
            AddPad(sheet, chords, events);
        // None has to be stopped here: AddArp's default case would play it as broken eighths.
        if (sheet.Arp != ArpStyle.None)
            AddArp(sheet, chords, events);
        AddDrums(sheet, chords.Count, events);
        return events;
    }

    /// <summary>
    /// Bar lines only help the reader here: "G D | Em C" gives four chords. Dropping empty entries
    /// keeps " | " from yielding blank ones.
    /// </summary>
    private static List<string> SplitChords(TuneSheet sheet) =>
        [.. sheet.Chords.Split([' ', '|', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries)];

    private static List<(int Root, int[] Intervals)> ReadChords(TuneSheet sheet)
    {
        var names = SplitChords(sheet);
        var chords = new List<(int, int[])>();
        for (var bar = 0; bar < names.Count; bar++)
        {
            if (!MusicNotation.TryChord(names[bar], out var root, out var intervals))
                throw new TuneFormatException(sheet.Name, "chords", bar + 1, $"'{names[bar]}' is not a chord.");
            chords.Add((root, intervals));
        }
        return chords;
    }

    /// <summary>
    /// Swing delays only odd steps and leaves lengths alone. With a swing of 0.3, step 2 stays at 2
    /// and step 3 sounds at 3.3.
    /// </summary>
    private static double TimeOf(TuneSheet sheet, double step)
    {
        var whole = (int)Math.Floor(step);
        var swing = whole % 2 == 1 ? sheet.Swing : 0f;
        return (step + swing) * StepSeconds(sheet);
    }

    private static void Add(TuneSheet sheet, List<NoteEvent> events, double step, double steps, Instrument instrument, int note, float velocity) =>
        events.Add(new NoteEvent(TimeOf(sheet, step), (float)(steps * StepSeconds(sheet)), instrument, note, velocity));

    private static void AddMelody(TuneSheet sheet, int barCount, List<NoteEvent> events)
    {
        // Empty bars are kept, so a stray '|' at the end counts as a bar and fails the check. The
        // bar reported is the first without a partner: 3 melody bars against 4 chords names bar 4.
        var bars = sheet.Melody.Split('|');
        if (bars.Length != barCount)
            throw new TuneFormatException(sheet.Name, "melody", Math.Min(bars.Length, barCount) + 1, $"the melody has {bars.Length} bars but there are {barCount} chords.");
        // All bars are read before any event is added, since a '-' can still lengthen a note from
        // an earlier bar.
        var notes = new List<(int Step, int Length, int Note)>();
        for (var bar = 0; bar < bars.Length; bar++)
            ReadMelodyBar(sheet, bar, bars[bar], notes);
        var shift = sheet.LeadOctave * 12;
        foreach (var (step, length, note) in notes)
        {
            var accent = step % 4 == 0 ? 1f : 0.88f;
            Add(sheet, events, step, length * 0.94, sheet.Lead, note + shift, accent);
            // The echo lasts at most 2.7 steps. One from the last steps starts beyond the loop and
            // is folded over the start: in four bars, step 62 echoes at 65, heard at step 1.
            if (sheet.Echo)
                Add(sheet, events, step + 3, Math.Min(length, 3) * 0.9, sheet.Lead, note + shift, 0.26f);
        }
    }

    /// <summary>
    /// Appends the bar's notes with absolute steps: in the second bar, "A5/4 F#5/4 D5/8" starts at
    /// 16, 20 and 24.
    /// </summary>
    private static void ReadMelodyBar(TuneSheet sheet, int bar, string text, List<(int Step, int Length, int Note)> notes)
    {
        var step = bar * StepsPerBar;
        foreach (var token in text.Split([' ', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('/');
            if (parts.Length != 2 || !int.TryParse(parts[1], out var length) || length <= 0)
                throw new TuneFormatException(sheet.Name, "melody", bar + 1, $"'{token}' is not a note: write it as note/steps, such as E5/4 or ./2.");
            if (parts[0] == "-")
            {
                if (notes.Count == 0)
                    throw new TuneFormatException(sheet.Name, "melody", bar + 1, "'-' holds the note before, but there is none.");
                // The note held may belong to the bar before, which is how a note crosses a bar
                // line.
                var last = notes[^1];
                notes[^1] = last with { Length = last.Length + length };
            }
            else if (parts[0] != ".")
            {
                if (!MusicNotation.TryNote(parts[0], out var note))
                    throw new TuneFormatException(sheet.Name, "melody", bar + 1, $"'{parts[0]}' is not a note name.");
                notes.Add((step, length, note));
            }
            step += length;
        }
        // A bar must fill exactly 16 steps; a longer one would run into the next, which starts at
        // its own fixed step.
        var used = step - bar * StepsPerBar;
        if (used != StepsPerBar)
            throw new TuneFormatException(sheet.Name, "melody", bar + 1, $"the bar adds up to {used} steps, not {StepsPerBar}.");
    }

    private static void AddBass(TuneSheet sheet, List<(int Root, int[] Intervals)> chords, List<NoteEvent> events)
    {
        for (var bar = 0; bar < chords.Count; bar++)
        {
            var (root, intervals) = chords[bar];
            // Roots lie from 36 (C2) to 47 (B2).
            var low = 36 + root;
            // This is the chord's second note, whatever its kind: the third in C (40), but the
            // fourth in Csus4 (41) and the fifth in C5 (43).
            var third = low + intervals[Math.Min(1, intervals.Length - 1)];
            // A chord without a perfect fifth uses its last note, so dim gives 6 semitones.
            var fifth = low + (intervals.Contains(7) ? 7 : intervals[^1]);
            var start = bar * StepsPerBar;
            var bass = Instrument.TriangleBass;
            switch (sheet.Bass)
            {
                case BassStyle.Whole:
                    Add(sheet, events, start, 15.5, bass, low, 1f);
                    break;
                case BassStyle.RootFifth:
                    for (var beat = 0; beat < 4; beat++)
                        Add(sheet, events, start + beat * 4, 3.4, bass, beat % 2 == 0 ? low : fifth, beat == 0 ? 1f : 0.85f);
                    break;
                case BassStyle.Octaves:
                    for (var eighth = 0; eighth < 8; eighth++)
                        Add(sheet, events, start + eighth * 2, 1.6, bass, eighth % 2 == 0 ? low : low + 12, eighth % 2 == 0 ? 1f : 0.75f);
                    break;
                case BassStyle.Walking:
                    // The last bar looks ahead to the first chord, so the walk also leads across
                    // the loop's seam.
                    var next = 36 + chords[(bar + 1) % chords.Count].Root;
                    // The fourth beat lands a semitone from the next root. From F (41) to Dm (38)
                    // the walk is 41, 45, 48, 39.
                    var approach = next > low ? next - 1 : next + 1;
                    int[] walk = [low, third, fifth, approach];
                    for (var beat = 0; beat < 4; beat++)
                        Add(sheet, events, start + beat * 4, 3.2, bass, walk[beat], beat == 0 ? 1f : 0.85f);
                    break;
                // Pulse is played here: sixteenths on the root, with steps 6 and 14 an octave up.
                default:
                    for (var s = 0; s < StepsPerBar; s++)
                        Add(sheet, events, start + s, 0.8, bass, s % 8 == 6 ? low + 12 : low, s % 4 == 0 ? 1f : 0.62f);
                    break;
            }
        }
    }

    /// <summary>The chord held as a bed, voiced between G3 and F#4; a chord that repeats is held on rather than struck again.</summary>
    private static void AddPad(TuneSheet sheet, List<(int Root, int[] Intervals)> chords, List<NoteEvent> events)
    {
        var bar = 0;
        while (bar < chords.Count)
        {
            var length = 1;
            // In "C C F G" the C is struck once and held 31.5 steps. Runs don't join across the
            // loop's end, so a first chord equal to the last is struck again.
            while (bar + length < chords.Count && Same(chords[bar + length], chords[bar]))
                length++;
            foreach (var note in Voicing(chords[bar], 55))
                Add(sheet, events, bar * StepsPerBar, length * StepsPerBar - 0.5, Instrument.SoftPad, note, 1f);
            bar += length;
        }
    }

    private static void AddArp(TuneSheet sheet, List<(int Root, int[] Intervals)> chords, List<NoteEvent> events)
    {
        for (var bar = 0; bar < chords.Count; bar++)
        {
            // Tones are sorted by pitch, so the patterns climb from the lowest note, which need
            // not be the root: C gives 67, 72, 76.
            var tones = Voicing(chords[bar], 67);
            var start = bar * StepsPerBar;
            switch (sheet.Arp)
            {
                case ArpStyle.UpEighths:
                    for (var i = 0; i < 8; i++)
                        Add(sheet, events, start + i * 2, 1.6, Instrument.Pluck, tones[i % tones.Length], i % 2 == 0 ? 1f : 0.8f);
                    break;
                case ArpStyle.UpDownSixteenths:
                    // Two-note chords such as "5" need their own order to stay within the array. A
                    // seventh chord's top tone isn't used by this pattern or the broken one.
                    int[] order = tones.Length >= 3 ? [0, 1, 2, 1] : [0, 1];
                    for (var i = 0; i < StepsPerBar; i++)
                        Add(sheet, events, start + i, 0.9, Instrument.Pluck, tones[order[i % order.Length]] + (i >= 8 ? 12 : 0), i % 4 == 0 ? 1f : 0.7f);
                    break;
                default:
                    int[] broken = tones.Length >= 3 ? [0, 2, 1, 2] : [0, 1, 0, 1];
                    for (var i = 0; i < 8; i++)
                        Add(sheet, events, start + i * 2, 1.8, Instrument.Pluck, tones[broken[i % 4]], i % 4 == 0 ? 1f : 0.8f);
                    break;
            }
        }
    }

    private static void AddDrums(TuneSheet sheet, int barCount, List<NoteEvent> events)
    {
        var bars = sheet.DrumBars.Replace(" ", "", StringComparison.Ordinal);
        // No drum bars at all means a tune without drums, so this must come before the count
        // check.
        if (bars.Length == 0)
            return;
        if (bars.Length != barCount)
            throw new TuneFormatException(sheet.Name, "drums", Math.Min(bars.Length, barCount) + 1, $"{bars.Length} drum bars for {barCount} chords.");
        for (var bar = 0; bar < bars.Length; bar++)
        {
            // Skipped before the lookup, since '-' stands for silence and would otherwise need a
            // pattern.
            if (bars[bar] == '-')
                continue;
            if (!sheet.Drums.TryGetValue(bars[bar], out var pattern))
                throw new TuneFormatException(sheet.Name, "drums", bar + 1, $"no drum pattern '{bars[bar]}'.");
            // The kick lane takes 'x' and 'r' as the same drum, while 'r' in the snare lane is a
            // rim hit.
            AddLane(sheet, events, bar, pattern.Kick, 'x', Instrument.Kick, 'r', Instrument.Kick);
            AddLane(sheet, events, bar, pattern.Snare, 'x', Instrument.Snare, 'r', Instrument.Rim);
            AddLane(sheet, events, bar, pattern.Hat, 'x', Instrument.HatClosed, 'o', Instrument.HatOpen);
            AddLane(sheet, events, bar, pattern.Toms, 'h', Instrument.TomHigh, 'l', Instrument.TomLow);
        }
    }

    private static void AddLane(TuneSheet sheet, List<NoteEvent> events, int bar, string lane, char first, Instrument firstDrum, char second, Instrument secondDrum)
    {
        if (lane.Length != StepsPerBar)
            throw new TuneFormatException(sheet.Name, "drums", bar + 1, $"a drum lane '{lane}' is {lane.Length} steps, not {StepsPerBar}.");
        for (var s = 0; s < StepsPerBar; s++)
        {
            var c = lane[s];
            var lower = char.ToLowerInvariant(c);
            // Upper case marks an accent: 'X' hits at 1, 'x' at 0.78. Anything but the lane's two
            // letters and '.' throws, so a typing slip isn't taken for a rest.
            var velocity = char.IsUpper(c) ? 1f : 0.78f;
            if (lower == first)
                Add(sheet, events, bar * StepsPerBar + s, 0.5, firstDrum, 60, velocity);
            else if (lower == second)
                Add(sheet, events, bar * StepsPerBar + s, 0.5, secondDrum, 60, velocity);
            else if (c != '.')
                throw new TuneFormatException(sheet.Name, "drums", bar + 1, $"'{c}' is not a drum hit in '{lane}'.");
        }
    }

    /// <summary>The chord's notes moved into the octave from <paramref name="floor"/> up.</summary>
    private static int[] Voicing((int Root, int[] Intervals) chord, int floor)
    {
        var notes = new int[chord.Intervals.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            var note = chord.Root + chord.Intervals[i];
            // Shifting by octaves keeps the pitch class and ends within floor to floor + 11. A G
            // chord (7, 11, 14) at 67 becomes 67, 71, 74.
            while (note < floor)
                note += 12;
            while (note >= floor + 12)
                note -= 12;
            notes[i] = note;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>
    /// Intervals are compared by content, because each chord read has its own array and comparing
    /// references would miss repeats.
    /// </summary>
    private static bool Same((int Root, int[] Intervals) a, (int Root, int[] Intervals) b) =>
        a.Root == b.Root && a.Intervals.AsSpan().SequenceEqual(b.Intervals);

    private static void RemoveMean(float[] samples)
    {
        // Summed as double, as a float total would lose small samples over a long loop. The Max
        // below avoids dividing by zero when there are none.
        double sum = 0;
        foreach (var s in samples)
            sum += s;
        var mean = (float)(sum / Math.Max(1, samples.Length));
        for (var i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }
}
