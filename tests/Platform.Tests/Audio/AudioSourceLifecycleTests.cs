/*
 * Follows a source through enabling, disabling, destruction and copying, and checks that its
 * voices and its place in the mixer keep step with it. SourceCount tells whether a source has
 * joined the mixer, IsPlaying and OneShotCount whether it has voices, and Played what it accepted.
 * A source joins when its object is added to the engine, so the settings given to AddSource are in
 * place by then.
 */
using static Blockyard.Platform.Tests.TestClips;

namespace Blockyard.Platform.Tests;

/// <summary>Sources join the mix when enabled, play on enable if asked, and stop and leave when disabled or destroyed.</summary>
public sealed class AudioSourceLifecycleTests : IDisposable
{
    private readonly AudioScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Disabling ends the voice for good: enabling again starts a new play from time zero instead
    /// of resuming. The history outlives the change, hence two plays of the clip.
    /// </summary>
    [Fact]
    public void PlayOnEnablePlaysEachTimeTheSourceIsEnabled()
    {
        var music = _scene.AddSource(Seconds(5f), s => { s.PlayOnEnable = true; s.Loop = true; });
        Assert.True(music.IsPlaying);
        Assert.Equal(1, _scene.Mixer.SourceCount);
        _scene.Step(0.2f);

        music.Enabled = false;
        Assert.False(music.IsPlaying);
        Assert.Equal(0, _scene.Mixer.SourceCount);

        music.Enabled = true;
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Time);
        Assert.Equal(2, music.PlayCount(music.Clip!));
    }

    /// <summary>
    /// Joining the mixer and playing are separate: an enabled source is counted there even with no
    /// voice and no request.
    /// </summary>
    [Fact]
    public void WithoutPlayOnEnableASourceWaitsToBeTold()
    {
        var source = _scene.AddSource(Seconds(1f));

        Assert.False(source.IsPlaying);
        Assert.Equal(1, _scene.Mixer.SourceCount);
        Assert.Empty(source.Played);
    }

    [Fact]
    public void DeactivatingTheObjectStopsEveryVoice()
    {
        var source = _scene.AddSource(Constant(0.2f, 1000));
        source.Play();
        source.PlayOneShot(Constant(0.2f, 1000));

        source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.All(_scene.Mix(10), sample => Assert.Equal(0f, sample));

        // Reactivating brings the source back into the mixer, but its old voices stay gone, and
        // without PlayOnEnable no new one starts.
        source.GameObject.SetActive(true);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, _scene.Mixer.SourceCount);
    }

    [Fact]
    public void ADeactivatedParentSilencesItsChildren()
    {
        var parent = new GameObject("Radio");
        var child = new GameObject("Speaker", parent.Transform);
        var source = child.AddComponent<AudioSource>(s => { s.Clip = Seconds(1f); s.PlayOnEnable = true; });
        // Adding the parent brings in the child too, so the source is enabled and plays without
        // being added itself.
        _scene.Engine.Add(parent);
        Assert.True(source.IsPlaying);

        parent.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, _scene.Mixer.SourceCount);
    }

    /// <summary>
    /// A request made while disabled is dropped, not kept for later, and leaves no entry in the
    /// history.
    /// </summary>
    [Fact]
    public void ADisabledSourceIgnoresPlayRequests()
    {
        var source = _scene.AddSource(Constant(0.2f, 100));
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(Constant(0.2f, 100));

        Assert.False(source.IsPlaying);
        Assert.Empty(source.Played);
        Assert.All(_scene.Mix(10), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void ASourceOnADestroyedObjectLeavesTheMixAndStaysQuiet()
    {
        var keeper = _scene.AddSource();
        var doomed = _scene.AddSource(Constant(0.2f, 10000), s => s.PlayOnEnable = true);
        // The clips last 10000 frames, about 0.23 s at 44100 Hz, so after a step of 0.02 s the
        // silence below comes from the destruction and not from a clip that ran out.
        doomed.PlayOneShot(Constant(0.2f, 10000));

        _scene.Engine.Destroy(doomed.GameObject);
        _scene.Step(0.02f);

        Assert.Equal(1, _scene.Mixer.SourceCount);
        Assert.All(_scene.Mix(10), sample => Assert.Equal(0f, sample));
        // Code may still hold a reference to a destroyed source, so its methods must do nothing
        // rather than throw. The two entries in its history are the play on enable and the
        // one-shot from before the destruction.
        doomed.Play();
        doomed.PlayOneShot(Constant(0.2f, 100));
        doomed.Pause();
        doomed.Resume();
        doomed.Stop();
        Assert.False(doomed.IsPlaying);
        Assert.Equal(2, doomed.Played.Count);
        Assert.All(_scene.Mix(10), sample => Assert.Equal(0f, sample));

        // The source that remains must still sound at its full 0.2, with nothing of the destroyed
        // one mixed in.
        keeper.PlayOneShot(Constant(0.2f, 10));
        Assert.All(_scene.Mix(10), sample => Assert.Equal(0.2f, sample));
    }

    [Fact]
    public void RemovingJustTheSourceComponentLeavesTheMix()
    {
        var first = _scene.AddSource(Constant(0.1f, 100), s => s.PlayOnEnable = true);
        var second = _scene.AddSource(Constant(0.2f, 100), s => s.PlayOnEnable = true);

        _scene.Engine.Destroy(first);
        // Kept far shorter than the 100-frame clip, about 2.3 ms, so the second source cannot have
        // finished by the time it is checked.
        _scene.Step(0.0001f);

        Assert.Equal(1, _scene.Mixer.SourceCount);
        Assert.True(second.IsPlaying);
        Assert.Equal(0.2f, Left(_scene.Mix(1), 0));
    }

    /// <summary>
    /// Settings such as clip and volume carry over to the copy, but voices and history do not. The
    /// copy still joins the mixer as a source of its own.
    /// </summary>
    [Fact]
    public void ACopyOfAPlayingSourceStartsWithNothingOfItsOwn()
    {
        var original = _scene.AddSource(Constant(0.1f, 1000), s => s.Volume = 0.5f);
        original.Play();
        original.PlayOneShot(Constant(0.1f, 1000));

        var copy = _scene.Engine.Spawn(original.GameObject).GetComponent<AudioSource>()!;

        Assert.Same(original.Clip, copy.Clip);
        Assert.Equal(0.5f, copy.Volume);
        Assert.False(copy.IsPlaying);
        Assert.Equal(0, copy.OneShotCount);
        Assert.Empty(copy.Played);
        Assert.Equal(2, _scene.Mixer.SourceCount);

        // A shot on the copy must leave the original's two entries and one voice as they were,
        // which would fail if the two shared their lists.
        copy.PlayOneShot(Constant(0.1f, 10));
        Assert.Equal(2, original.Played.Count);
        Assert.Equal(1, original.OneShotCount);
    }

    /// <summary>
    /// The template is not added to the engine, so it stays silent with an empty history, while
    /// each spawned copy is enabled and plays once.
    /// </summary>
    [Fact]
    public void ASpawnedTemplateWithPlayOnEnablePlaysInEachCopy()
    {
        var template = new GameObject("Campfire");
        template.AddComponent<AudioSource>(s => { s.Clip = Seconds(1f); s.PlayOnEnable = true; s.Loop = true; });

        var a = _scene.Engine.Spawn(template).GetComponent<AudioSource>()!;
        var b = _scene.Engine.Spawn(template).GetComponent<AudioSource>()!;

        Assert.True(a.IsPlaying);
        Assert.True(b.IsPlaying);
        Assert.Single(a.Played);
        Assert.Single(b.Played);
        Assert.Empty(template.GetComponent<AudioSource>()!.Played);
    }
}
