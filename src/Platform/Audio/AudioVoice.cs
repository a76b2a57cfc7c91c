namespace Blockyard.Platform;

/// <summary>
/// One sound in flight: a clip, where in it we are (in clip frames, fractional), and its own gain.
/// A plain struct kept in its source's arrays, so playing sounds allocates nothing.
/// </summary>
internal struct AudioVoice
{
    /// <summary>Null when the slot is free.</summary>
    public AudioClip? Clip;

    public double Position;

    /// <summary>Gain on top of the source's volume (a one-shot's volume scale; 1 for the main voice).</summary>
    public float VolumeScale;

    public bool Paused;

    public static AudioVoice Start(AudioClip clip, float volumeScale) => new() { Clip = clip, VolumeScale = volumeScale };

    /// <summary>Moves on by <paramref name="frames"/> without sound; false once a non-looping clip has ended.</summary>
    public bool Advance(double frames, bool loop)
    {
        // A clip whose samples are still coming holds the voice at its start; one whose samples failed ends it.
        if (Clip!.IsComing)
            return true;
        var count = Clip.FrameCount;
        Position += frames;
        if (Position < count)
            return true;
        if (!loop || count == 0)
            return false;
        Position %= count;
        return true;
    }

    /// <summary>
    /// Adds this voice into interleaved stereo <paramref name="output"/>, reading <paramref name="step"/>
    /// clip frames per output frame; false once a non-looping clip has ended.
    /// </summary>
    public bool MixInto(Span<float> output, double step, float gain, bool loop)
    {
        var outputFrames = output.Length / 2;
        if (gain <= 0f || !Clip!.IsReady)
            return Advance(outputFrames * step, loop);
        return Clip!.Channels == 1
            ? MixMono(output, outputFrames, step, gain, loop)
            : MixStereo(output, outputFrames, step, gain, loop);
    }

    // Linear interpolation between neighbouring frames. A looping clip reads its first frame after its
    // last, so the wrap is as smooth as the rest; a one-off holds its last frame for the final fraction.
    private bool MixMono(Span<float> output, int outputFrames, double step, float gain, bool loop)
    {
        var samples = Clip!.Samples;
        var count = Clip.FrameCount;
        var position = Position;
        for (var frame = 0; frame < outputFrames; frame++)
        {
            var index = (int)position;
            var next = NextFrame(index, count, loop);
            var t = (float)(position - index);
            var a = samples[index];
            var value = (a + (samples[next] - a) * t) * gain;
            output[2 * frame] += value;
            output[2 * frame + 1] += value;
            position += step;
            if (position >= count)
            {
                if (!loop)
                    return false;
                position %= count;
            }
        }
        Position = position;
        return true;
    }

    private bool MixStereo(Span<float> output, int outputFrames, double step, float gain, bool loop)
    {
        var samples = Clip!.Samples;
        var count = Clip.FrameCount;
        var position = Position;
        for (var frame = 0; frame < outputFrames; frame++)
        {
            var index = (int)position;
            var next = NextFrame(index, count, loop);
            var t = (float)(position - index);
            var left = samples[2 * index];
            var right = samples[2 * index + 1];
            output[2 * frame] += (left + (samples[2 * next] - left) * t) * gain;
            output[2 * frame + 1] += (right + (samples[2 * next + 1] - right) * t) * gain;
            position += step;
            if (position >= count)
            {
                if (!loop)
                    return false;
                position %= count;
            }
        }
        Position = position;
        return true;
    }

    private static int NextFrame(int index, int count, bool loop)
    {
        var next = index + 1;
        if (next < count)
            return next;
        return loop ? 0 : index;
    }
}
