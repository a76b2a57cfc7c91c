using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The music of a battle or a hub: one looping source per track under a <see cref="MusicManager"/>,
/// which switches them on and off. The sources start switched off; the manager enables the one it plays.
/// </summary>
public static class SceneMusic
{
    public const string Title = "Music/Title";
    public const string Selection = "Music/Selection";
    public const string Day = "Music/Day";
    public const string Night = "Music/Night";
    public const string Nether = "Music/Nether";
    public const string Boss = "Music/Boss";

    public static GameObject Add(Engine engine, bool overWorld, params string[] tracks)
    {
        var music = new GameObject("Music");
        var sources = new AudioSource[tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            sources[i] = music.AddComponent<AudioSource>();
            sources[i].Clip = engine.Resources.Load<AudioClip>(tracks[i]);
            sources[i].Loop = true;
            sources[i].PlayOnEnable = true;
            sources[i].Enabled = false;
        }
        music.AddComponent<MusicManager>(m =>
        {
            m.audioSource = sources;
            m.IsOverWorld = overWorld;
        });
        engine.Add(music);
        return music;
    }

    /// <summary>The battle's own track: the boss's, the nether's, or the day's or night's by the light it starts in.</summary>
    public static string BattleTrack(LevelData level, bool day) =>
        level.IsBossFight ? Boss : level.IsNether ? Nether : day ? Day : Night;
}
