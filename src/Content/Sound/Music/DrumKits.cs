namespace Blockyard.Content.Sound;

/// <summary>The drum bars the tunes share, by letter.</summary>
public static class DrumKits
{
    /// <summary>A steady rock beat, a busier bar with open hats, and a fill into the next phrase.</summary>
    public static readonly IReadOnlyDictionary<char, DrumPattern> Band = new Dictionary<char, DrumPattern>
    {
        ['A'] = new("X.......X.x.....", "....X.......X...", "x.x.x.x.x.x.x.x."),
        ['B'] = new("X.....x.X.x.....", "....X.......X..x", "x.x.x.x.x.x.x.o."),
        ['F'] = new("X.......X.......", "....X.....x.xXxx", "x.x.x.x.x......."),
        ['H'] = new("X...............", "................", "x.x.x.x.x.x.x.x."),
    };

    /// <summary>Brushed and quiet: a kick on one and three, rim clicks, ticking hats.</summary>
    public static readonly IReadOnlyDictionary<char, DrumPattern> Light = new Dictionary<char, DrumPattern>
    {
        ['A'] = new("X.......x.......", "....r.......r...", "x.x.x.x.x.x.x.x."),
        ['B'] = new("X.......x...x...", "....r.......r..r", "x.x.x.x.x.x.x.xo"),
        ['H'] = new("................", "................", "x...x...x...x..."),
    };

    /// <summary>Half-time and wary: the snare only on three.</summary>
    public static readonly IReadOnlyDictionary<char, DrumPattern> Night = new Dictionary<char, DrumPattern>
    {
        ['A'] = new("X.....x.........", "........X.......", "x.xxx.xxx.xxx.xx"),
        ['B'] = new("X.....x...x.....", "........X.....r.", "x.xxx.xxx.xxx.xo"),
        ['F'] = new("X.....x.........", "........X.......", "x.xxx.xxx.......", "........h.h.lhll"),
    };

    /// <summary>Heavy and rolling, with toms.</summary>
    public static readonly IReadOnlyDictionary<char, DrumPattern> Nether = new Dictionary<char, DrumPattern>
    {
        ['A'] = new("X..x..x...x..x..", "....X.......X...", "x...x...x...x...", "..............l."),
        ['B'] = new("X..x..x...x..x..", "....X.......X...", "x...x...x...x.o.", "......h.....l.l."),
        ['F'] = new("X..x..x.........", "....X...........", "x...x...........", "........hhhhllll"),
    };

    /// <summary>Driving: kicks on every eighth, sixteenth hats.</summary>
    public static readonly IReadOnlyDictionary<char, DrumPattern> Boss = new Dictionary<char, DrumPattern>
    {
        ['A'] = new("X.x.X.x.X.x.X.x.", "....X.......X...", "xxxxxxxxxxxxxxxx"),
        ['B'] = new("X.x.X.x.X.x.X.xx", "....X.......X.X.", "xxxxxxxxxxxxxxxo"),
        ['F'] = new("X.x.X.x.X.......", "....X.....XxXxXX", "xxxxxxxxxx......", "........hh..ll.."),
    };

    /// <summary>A slow heartbeat for the nether hub.</summary>
    public static readonly IReadOnlyDictionary<char, DrumPattern> Heartbeat = new Dictionary<char, DrumPattern>
    {
        ['A'] = new("X..x............", "................", "........x.......", "................"),
    };
}
