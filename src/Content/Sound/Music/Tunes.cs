namespace Blockyard.Content.Sound;

/// <summary>
/// The game's music, each tune 20 to 40 seconds and looping: the title, the card selection, the day,
/// night, nether and boss battles, and four tunes for the hubs.
/// </summary>
public static class Tunes
{
    /// <summary>Bright and welcoming, in G: a bell melody over a plucked arpeggio; the drums come in on the second phrase.</summary>
    public static readonly TuneSheet Title = new()
    {
        Name = "Title",
        Bpm = 100,
        Chords = "G D Em C | G D C D | Em C G D | C D G G",
        Melody = """
            B4/4 D5/4 G5/6 F#5/2 | A5/4 F#5/4 D5/8 | E5/4 G5/4 B5/6 A5/2 | G5/4 E5/4 C5/8 |
            D5/2 G5/2 B5/4 A5/2 G5/2 F#5/4 | A5/6 F#5/2 D5/8 | E5/2 G5/2 C6/4 B5/2 A5/2 G5/4 | F#5/4 E5/4 D5/8 |
            B5/4 G5/4 E5/6 F#5/2 | G5/4 E5/4 C5/8 | D5/4 G5/4 B5/4 D6/4 | C6/4 A5/4 F#5/8 |
            E5/4 G5/4 C6/6 B5/2 | A5/4 F#5/4 D5/4 E5/4 | G5/12 ./4 | ./8 D5/4 A4/4
            """,
        Lead = Instrument.Bell,
        Arp = ArpStyle.UpEighths,
        Bass = BassStyle.RootFifth,
        Drums = DrumKits.Light,
        DrumBars = "HHHH AAAB AAAB AAAB",
    };

    /// <summary>Thoughtful and unhurried, in A minor, for choosing the cards.</summary>
    public static readonly TuneSheet Selection = new()
    {
        Name = "Selection",
        Bpm = 92,
        Chords = "Am F C G | Am F G E | Am F C G",
        Melody = """
            E5/6 D5/2 C5/4 A4/4 | C5/6 A4/2 F4/8 | G4/4 C5/4 E5/4 G5/4 | F5/6 E5/2 D5/8 |
            E5/6 D5/2 C5/4 E5/4 | A5/6 G5/2 F5/8 | G5/4 F5/4 D5/4 B4/4 | G#4/8 B4/8 |
            A4/4 C5/4 E5/8 | F5/4 E5/4 C5/8 | E5/4 G5/4 C5/8 | D5/8 B4/8
            """,
        Lead = Instrument.Pluck,
        LeadGain = 1.6f,
        Arp = ArpStyle.BrokenEighths,
        ArpGain = 0.7f,
        Bass = BassStyle.Whole,
        Drums = DrumKits.Light,
        DrumBars = "HHHH AAAB AAAB",
    };

    /// <summary>The day battle: bouncy and busy, in C, square lead over octave bass and a full beat.</summary>
    public static readonly TuneSheet DayBattle = new()
    {
        Name = "DayBattle",
        Bpm = 132,
        Chords = "C C F G | C C F G | Am F C G | Am F G G",
        Melody = """
            C5/2 E5/2 G5/2 E5/2 C6/4 G5/4 | A5/2 G5/2 E5/2 C5/2 D5/4 E5/4 | F5/2 A5/2 C6/2 A5/2 F5/4 A5/4 | G5/4 B5/4 D6/4 B5/4 |
            C5/2 E5/2 G5/2 E5/2 C6/4 G5/4 | A5/2 G5/2 E5/2 C5/2 D5/4 E5/4 | F5/2 A5/2 C6/2 A5/2 F5/4 A5/4 | G5/4 F5/4 D5/4 B4/4 |
            E5/4 A5/4 C6/4 B5/4 | A5/4 F5/4 C5/8 | E5/2 G5/2 C6/4 E6/4 D6/4 | B5/8 G5/8 |
            A5/2 B5/2 C6/4 B5/2 A5/2 E5/4 | F5/2 G5/2 A5/4 C6/4 A5/4 | G5/4 A5/4 B5/4 D6/4 | G5/8 ./8
            """,
        Lead = Instrument.SquareLead,
        LeadDuty = 0.25f,
        Arp = ArpStyle.UpDownSixteenths,
        ArpGain = 0.55f,
        Bass = BassStyle.Octaves,
        Drums = DrumKits.Band,
        DrumBars = "AAAB AAAF AAAB AAAF",
    };

    /// <summary>The night battle: wary and dark, in D minor, a bell over a pulsing bass and half-time drums.</summary>
    public static readonly TuneSheet NightBattle = new()
    {
        Name = "NightBattle",
        Bpm = 112,
        Chords = "Dm Bb C Am | Dm Bb Gm A | Dm Bb C Am | Gm Bb A A",
        Melody = """
            D5/4 F5/4 A5/8 | Bb5/4 A5/4 F5/8 | G5/4 E5/4 C5/8 | E5/8 A4/8 |
            D5/2 E5/2 F5/4 A5/4 D6/4 | C6/4 Bb5/4 F5/8 | G5/4 Bb5/4 D6/4 C6/4 | C#6/8 A5/8 |
            A5/4 F5/4 D5/8 | D5/4 F5/4 Bb5/8 | C6/4 G5/4 E5/8 | A5/8 E5/8 |
            G5/4 A5/4 Bb5/4 D6/4 | C6/4 Bb5/4 A5/4 F5/4 | E5/4 G5/4 A5/4 C#6/4 | A5/8 ./8
            """,
        Lead = Instrument.Bell,
        LeadGain = 1.1f,
        Bass = BassStyle.Pulse,
        BassGain = 0.8f,
        PadCutoff = 1000,
        Drums = DrumKits.Night,
        DrumBars = "AAAB AAAF AAAB AAAF",
    };

    /// <summary>The nether battle: a menacing low riff in E phrygian over rolling toms.</summary>
    public static readonly TuneSheet NetherBattle = new()
    {
        Name = "NetherBattle",
        Bpm = 122,
        Chords = "Em F Em D | Em F G F | Em F Em D | C D Em Em",
        Melody = """
            E4/3 E4/3 G4/2 F4/4 E4/4 | F4/3 F4/3 A4/2 G4/4 F4/4 | E4/3 E4/3 G4/2 B4/4 A4/4 | F#4/4 A4/4 D5/8 |
            E5/4 D5/4 B4/4 G4/4 | A4/4 C5/4 F5/8 | G5/4 F5/4 D5/4 B4/4 | C5/8 A4/8 |
            E4/3 E4/3 G4/2 F4/4 E4/4 | F4/3 F4/3 A4/2 G4/4 F4/4 | E4/3 E4/3 G4/2 B4/4 A4/4 | F#4/4 A4/4 D5/8 |
            E5/4 G5/4 C6/8 | D6/4 C6/4 A5/8 | B5/4 G5/4 E5/8 | E5/8 ./8
            """,
        Lead = Instrument.SquareLead,
        LeadDuty = 0.5f,
        LeadOctave = 0,
        Bass = BassStyle.Octaves,
        BassGain = 1.1f,
        PadCutoff = 900,
        Drums = DrumKits.Nether,
        DrumBars = "AAAB AAAF AAAB AAAF",
    };

    /// <summary>The boss fight: fast and relentless, in C minor.</summary>
    public static readonly TuneSheet BossBattle = new()
    {
        Name = "BossBattle",
        Bpm = 148,
        Chords = "Cm Cm Ab Bb | Cm Cm Ab G | Fm Ab Bb G | Cm Ab Bb G | Cm Ab G G",
        Melody = """
            C5/2 C5/2 Eb5/2 C5/2 G5/4 F5/4 | Eb5/2 D5/2 C5/2 Bb4/2 C5/8 | C5/2 Eb5/2 Ab5/4 G5/4 Eb5/4 | D5/2 F5/2 Bb5/8 Ab5/4 |
            C5/2 C5/2 Eb5/2 C5/2 G5/4 F5/4 | Eb5/2 D5/2 C5/2 Bb4/2 C5/8 | Eb5/4 Ab5/4 C6/8 | B5/8 G5/8 |
            F5/4 Ab5/4 C6/4 Ab5/4 | Eb6/8 C6/8 | D6/4 Bb5/4 F5/8 | G5/4 B5/4 D6/8 |
            C6/2 Bb5/2 G5/2 Eb5/2 C5/8 | Ab5/2 G5/2 Eb5/2 C5/2 Ab4/8 | Bb4/2 D5/2 F5/2 Bb5/2 D6/8 | D6/4 B5/4 G5/4 D5/4 |
            C5/2 G5/2 C6/4 G5/2 Eb5/2 C5/4 | Ab4/2 Eb5/2 Ab5/4 G5/4 Eb5/4 | D5/4 G5/4 B5/4 D6/4 | G5/8 ./8
            """,
        Lead = Instrument.SquareLead,
        LeadDuty = 0.125f,
        Arp = ArpStyle.UpDownSixteenths,
        ArpGain = 0.45f,
        Bass = BassStyle.Pulse,
        PadCutoff = 1200,
        Drums = DrumKits.Boss,
        DrumBars = "AAAB AAAF AAAB AAAB AAAF",
    };

    /// <summary>The wither's final form: heavier and darker than the first boss tune, in D minor, with a falling chromatic line.</summary>
    public static readonly TuneSheet WitherFinal = new()
    {
        Name = "WitherFinal",
        Bpm = 160,
        Chords = "Dm Dm Bb A | Dm Gm Bb A | Gm Bb C A | Dm Bb A A",
        Melody = """
            D5/2 D5/2 F5/2 D5/2 A5/4 G5/4 | F5/2 E5/2 D5/2 C#5/2 D5/8 | D5/2 F5/2 Bb5/4 A5/4 F5/4 | E5/2 G5/2 C#6/8 A5/4 |
            D6/4 C#6/4 C6/4 B5/4 | Bb5/4 A5/4 G5/8 | F5/2 G5/2 Bb5/4 D6/4 Bb5/4 | A5/4 C#6/4 E6/8 |
            G5/4 Bb5/4 D6/4 Bb5/4 | F6/8 D6/8 | E6/4 C6/4 G5/8 | A5/4 C#6/4 E6/8 |
            D6/2 C6/2 A5/2 F5/2 D5/8 | Bb4/2 D5/2 F5/2 Bb5/2 D6/8 | C#6/4 A5/4 E5/4 C#5/4 | D5/8 ./8
            """,
        Lead = Instrument.SquareLead,
        LeadDuty = 0.25f,
        Arp = ArpStyle.UpDownSixteenths,
        ArpGain = 0.5f,
        Bass = BassStyle.Pulse,
        BassGain = 1.2f,
        PadCutoff = 800,
        Drums = DrumKits.Boss,
        DrumBars = "AAAB AAAF AAAB AAAF",
    };

    /// <summary>Hub: a meadow stroll in F with a lazy swing and a walking bass.</summary>
    public static readonly TuneSheet HubMeadow = new()
    {
        Name = "HubMeadow",
        Bpm = 96,
        Chords = "F Dm Bb C | F Am Bb C | Dm Bb C F",
        Melody = """
            A4/4 C5/4 F5/6 E5/2 | D5/4 F5/4 A5/8 | Bb5/4 A5/4 F5/4 D5/4 | C5/4 E5/4 G5/8 |
            F5/4 A5/4 C6/6 A5/2 | E5/4 A5/4 C6/8 | D6/4 C6/4 Bb5/4 F5/4 | G5/8 E5/8 |
            F5/4 D5/4 A4/8 | Bb4/4 D5/4 F5/8 | E5/4 G5/4 C6/4 Bb5/4 | A5/8 F5/8
            """,
        Lead = Instrument.Pluck,
        LeadGain = 1.7f,
        Bass = BassStyle.Walking,
        Swing = 0.3f,
        Drums = DrumKits.Light,
        DrumBars = "AAAB AAAB AAAB",
    };

    /// <summary>Hub: a cheerful walk in D, bell and pluck arpeggios.</summary>
    public static readonly TuneSheet HubWalk = new()
    {
        Name = "HubWalk",
        Bpm = 104,
        Chords = "D A Bm G | D A G A | Bm G D A | G A",
        Melody = """
            F#5/4 A5/4 D6/8 | C#6/4 A5/4 E5/8 | D5/4 F#5/4 B5/8 | A5/4 G5/4 D5/8 |
            F#5/2 G5/2 A5/4 F#5/4 D5/4 | E5/4 C#5/4 A4/8 | B4/4 D5/4 G5/8 | A5/8 ./8 |
            B5/4 A5/4 F#5/8 | G5/4 B5/4 D6/8 | A5/4 F#5/4 D5/8 | E5/4 F#5/4 G5/4 A5/4 |
            B5/8 G5/8 | A5/4 C#6/4 E6/8
            """,
        Lead = Instrument.Bell,
        Arp = ArpStyle.BrokenEighths,
        ArpGain = 0.6f,
        Bass = BassStyle.RootFifth,
        Swing = 0.15f,
        Drums = DrumKits.Light,
        DrumBars = "HHAA AAAB AAAB AB",
    };

    /// <summary>Hub: evening, slow sevenths in A minor, no drums.</summary>
    public static readonly TuneSheet HubEvening = new()
    {
        Name = "HubEvening",
        Bpm = 84,
        Chords = "Am7 Dm7 G7 Cmaj7 | Fmaj7 Dm7 E7 Am7 | Dm7 E7",
        Melody = """
            E5/8 G5/4 A5/4 | F5/8 A5/4 C6/4 | B5/6 A5/2 G5/8 | E5/16 |
            A5/8 C6/4 E6/4 | D6/6 C6/2 A5/8 | G#5/8 B5/4 D6/4 | C6/8 A5/8 |
            F5/4 A5/4 C6/8 | B5/8 G#5/8
            """,
        Lead = Instrument.Bell,
        Bass = BassStyle.Whole,
        PadGain = 1.3f,
        PadCutoff = 1100,
    };

    /// <summary>Hub: the nether, dark and slow, a heartbeat under a distant bell.</summary>
    public static readonly TuneSheet HubNether = new()
    {
        Name = "HubNether",
        Bpm = 72,
        Chords = "Em Cmaj7 Am B | Em C D B",
        Melody = """
            B5/8 ./4 G5/4 | E5/8 ./8 | A5/4 C6/4 B5/8 | F#5/8 D#5/8 |
            E5/8 G5/4 B5/4 | C6/8 B5/4 G5/4 | A5/8 F#5/8 | D#5/8 B4/8
            """,
        Lead = Instrument.Bell,
        LeadGain = 0.9f,
        Bass = BassStyle.Whole,
        PadGain = 1.4f,
        PadCutoff = 700,
        Drums = DrumKits.Heartbeat,
        DrumBars = "AAAA AAAA",
    };
}
