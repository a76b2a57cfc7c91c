namespace Blockyard.Dev;

/// <summary>
/// A nether battle for the scene tests and the smoke run, not one of the journey's levels: six lanes
/// whose first two columns are soul sand and magma by turns, soul soil and nether brick further up,
/// zombies and zombified pigs (the first wave all on the magma of lane 1), and a sun that never sets. It takes the first nether build index while
/// the journey has no level there.
/// </summary>
public static class NetherTrial
{
    public const string File = "nether-trial.json";

    public static LevelData Level()
    {
        using var stream = typeof(NetherTrial).Assembly.GetManifestResourceStream(File)
            ?? throw new InvalidOperationException($"The development build carries no '{File}'.");
        using var reader = new StreamReader(stream);
        return LevelLoader.Parse(File, reader.ReadToEnd());
    }

    public static SceneEntry Entry => BattleScene.Entry(Level());
}
