/*
 * Checks the timing gates of SoundManager, the track choice of MusicManager and the random
 * intervals of EnvironmentSound. The Try methods answer whether a sound may play now, and a yes
 * uses up the turn, so the tests ask as the game's monsters would and record when they are
 * allowed. Time is the engine's own, moved on by stepping frames, so minutes of play pass without
 * waiting. The two music tests build a bare HeadlessHost with their own MusicManager; the others
 * use the title scene's managers.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

public sealed class SoundTests
{
    private static readonly AudioClip Hurt = new("hurt", new float[100]);

    [Fact]
    public void TwoMonstersHurtInOneFrameGiveOneHurtSound()
    {
        using var world = new ShellWorld();
        var sounds = SoundManager.Instance!;
        var effects = sounds.audioSource!;
        world.Step(10);

        // The first monster to ask takes the turn, and the second, asking in the same frame, is
        // turned down.
        Assert.Equal([true, false], HurtBoth());
        Assert.Equal(1, effects.PlayCount(Hurt));

        // Within 0.1 s it stays quiet; just after, the next one plays.
        world.Host.StepSeconds(0.05f);
        // 0.05 s after the sound is inside the 0.1 s gap. The next step brings the total to about
        // 0.15 s, which is past it, so a refused request must not start the gap again.
        Assert.Equal([false, false], HurtBoth());
        world.Host.StepSeconds(0.1f);
        Assert.Equal([true, false], HurtBoth());
        Assert.Equal(2, effects.PlayCount(Hurt));

        // Plays the clip only when the gate opens, so PlayCount equals the number of turns
        // granted.
        bool[] HurtBoth()
        {
            var played = new bool[2];
            for (var monster = 0; monster < 2; monster++)
            {
                if (sounds.TryEnemyHurtSound())
                {
                    effects.PlayOneShot(Hurt);
                    played[monster] = true;
                }
            }
            return played;
        }
    }

    [Fact]
    public void TheEndermanRoarComesThirtySecondsAfterStartAndThenEveryFifty()
    {
        using var world = new ShellWorld();
        var sounds = SoundManager.Instance!;
        var roars = new List<float>();
        var time = world.Engine.Time;
        // Roars are due near 30, 80 and 130 s and a fourth only near 180 s, so stopping after 135
        // s must give exactly three. The limit of 60 * 140 frames is 140 s, a little beyond the
        // stop.
        world.Host.StepUntil(() =>
        {
            // Three endermen ask every frame.
            for (var i = 0; i < 3; i++)
            {
                // The gate is shared: with three callers in one frame, only one may be let
                // through, or the list would hold roars with no gap between them.
                if (sounds.TryEnderRoar())
                    roars.Add(time.TimeSinceStart);
            }
            return time.TimeSinceStart > 135f;
        }, 60 * 140);

        Assert.Equal(3, roars.Count);
        Assert.InRange(roars[0], 30f, 30.2f);
        Assert.InRange(roars[1] - roars[0], 50f, 50.1f);
        Assert.InRange(roars[2] - roars[1], 50f, 50.1f);
    }

    [Fact]
    public void IdleSoundsComeWithAWholeNumberGapOfFourToNineSeconds()
    {
        using var world = new ShellWorld();
        var sounds = SoundManager.Instance!;
        var time = world.Engine.Time;
        var idles = new List<float>();
        world.Host.StepUntil(() =>
        {
            if (sounds.TryEnemyIdleSound())
                idles.Add(time.TimeSinceStart);
            return time.TimeSinceStart > 120f;
        }, 60 * 125);

        // With gaps of at most 9.1 s, two minutes have room for about 13, so 12 is a cautious
        // floor. It also keeps the loop below from passing on an empty list.
        Assert.True(idles.Count >= 12, $"only {idles.Count} idle sounds in two minutes");
        // The extra 0.1 s above nine allows for a gap that ends between two frames.
        for (var i = 1; i < idles.Count; i++)
            Assert.InRange(idles[i] - idles[i - 1], 4f, 9.1f);
    }

    [Fact]
    public void APlantHitClearsTheEatFlagForATenthOfASecond()
    {
        using var world = new ShellWorld();
        var sounds = SoundManager.Instance!;
        world.Step(10);
        Assert.True(sounds.EatSoundCan);

        // The flag must drop at once, without a frame passing, and still be down 0.05 s later; it
        // is back at about 0.15 s.
        sounds.MarkPlantHit();
        Assert.False(sounds.EatSoundCan);
        world.Host.StepSeconds(0.05f);
        Assert.False(sounds.EatSoundCan);
        world.Host.StepSeconds(0.1f);
        Assert.True(sounds.EatSoundCan);
    }

    [Fact]
    public void TheSlidersSetTheEffectsAndMusicVolumes()
    {
        using var world = new ShellWorld();
        var sounds = SoundManager.Instance!;
        world.Setting.sliderforSound!.Value = 0.6f;
        world.Setting.sliderforMusic!.Value = 0.4f;

        // The sliders are set directly, and the new volumes are read after one frame.
        world.Step();

        Assert.Equal(0.6f, sounds.audioSource!.Volume, 5);
        // The quieter source runs at half the effects volume: 0.6 gives 0.3.
        Assert.Equal(0.3f, sounds.audioSource_lower!.Volume, 5);
        Assert.Equal(0.4f, MusicManager.instance!.MainTitle!.Volume, 5);
    }

    [Fact]
    public void AHubPlaysOneOfItsFirstFourTracks()
    {
        var chosen = new HashSet<int>();
        // The seed decides the track, so fixed seeds keep the run repeatable while still giving
        // more than one result.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var host = new HeadlessHost(seed: seed);
            var music = new GameObject("Music");
            var tracks = new AudioSource[5];
            // As a hub's scene data has them: the tracks past the first two start switched off.
            for (var i = 0; i < tracks.Length; i++)
                tracks[i] = music.AddComponent<AudioSource>(a => a.Enabled = i < 2);
            music.AddComponent<MusicManager>(m =>
            {
                m.audioSource = tracks;
                m.IsOverWorld = true;
            });
            host.Engine.Add(music);
            host.Step();

            var playing = Array.FindAll(tracks, t => t.Enabled);
            // Assert.Single demands exactly one enabled source, so the manager must switch off the
            // initial two as well as switch one on. The fifth track, index 4, must not be picked.
            var index = Array.IndexOf(tracks, Assert.Single(playing));
            Assert.InRange(index, 0, 3);
            chosen.Add(index);
            // The object was made without a tag, so the manager must have set it.
            Assert.Equal(MusicManager.ObjectTag, music.Tag);
        }
        Assert.True(chosen.Count > 1, "the hub track never changes");
    }

    [Fact]
    public void ABattleSwitchesToItsBattleTrackWhenTheBattleStarts()
    {
        using var host = new HeadlessHost();
        var music = new GameObject("Music");
        var before = music.AddComponent<AudioSource>();
        var battle = music.AddComponent<AudioSource>();
        // IsOverWorld is left unset here, which makes this a battle: source 0 plays before the
        // start and source 1 after it.
        var manager = music.AddComponent<MusicManager>(m => m.audioSource = [before, battle]);
        var rig = new GameObject("Rig").AddComponent<CameraMove>();
        host.Engine.Add(music);
        host.Engine.Add(rig.GameObject);
        host.Step(3);
        Assert.Equal((true, false), (before.Enabled, battle.Enabled));

        // CameraMove carries the start signal; the manager has to notice it within one frame.
        rig.IsStart = true;
        host.Step();

        Assert.Equal((false, true), (before.Enabled, battle.Enabled));
        Assert.True(manager.IsStart);

        var boss = new AudioClip("boss", new float[100]);
        // Changing the music puts the new clip on the battle source and starts it once.
        manager.ChangeMusic(boss);
        Assert.Same(boss, battle.Clip);
        Assert.Equal(1, battle.PlayCount(boss));
    }

    [Fact]
    public void AmbientClipsComeAroundTheirMeanInterval()
    {
        using var world = new ShellWorld();
        var clip = new AudioClip("wind", new float[100]);
        var ambient = new GameObject("Ambient").AddComponent<EnvironmentSound>();
        ambient.NetherSound = [clip];
        ambient.time = 10f;
        var time = world.Engine.Time;
        var start = time.TimeSinceStart;
        world.Engine.Add(ambient.GameObject);
        var effects = SoundManager.Instance!.audioSource!;
        var played = new List<float>();
        world.Host.StepUntil(() =>
        {
            // PlayCount rising above the number of recorded times means the clip was played since
            // the last look, so the time of that frame is noted.
            if (effects.PlayCount(clip) > played.Count)
                played.Add(time.TimeSinceStart);
            return time.TimeSinceStart - start > 80f;
        }, 60 * 90);

        // The first wait may stray about 3 s from the mean of 10, later gaps about 2 s, with 0.1 s
        // more for frame rounding.
        Assert.InRange(played[0] - start, 7f, 13.1f);
        for (var i = 1; i < played.Count; i++)
            Assert.InRange(played[i] - played[i - 1], 8f, 12.1f);
        // Even the slowest allowed run fits six: 13.1 + 5 * 12.1 = 73.6 s, inside the 80 s
        // watched.
        Assert.True(played.Count >= 6);
    }
}
