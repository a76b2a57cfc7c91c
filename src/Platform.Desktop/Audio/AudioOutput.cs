using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The sound device, fed from the engine's mixer: one 44,100 Hz stereo stream of 32-bit floats whose
/// callback, on the device's own thread, asks <see cref="AudioMixer.Mix"/> for each block. Without a
/// device the game says so once and runs silent; no sound is ever loaded into raylib then.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;

    // The device thread calls a static function; it finds the mixer here, and leaves a fault here.
    private static AudioMixer? _feeding;
    private static Exception? _fault;
    private bool _faultReported;

    private readonly AudioMixer _mixer;
    private AudioStream _stream;
    private bool _live;

    private AudioOutput(AudioMixer mixer, bool live)
    {
        _mixer = mixer;
        _live = live;
    }

    public static AudioOutput Open(AudioMixer mixer)
    {
        AlsaQuiet.Apply();
        RaylibLog.Quiet();
        Raylib.InitAudioDevice();
        RaylibLog.Normal();
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.WriteLine("Blockyard: no sound device could be opened; the game runs silent.");
            return new AudioOutput(mixer, live: false);
        }

        var output = new AudioOutput(mixer, live: true);
        mixer.OutputSampleRate = SampleRate;
        _feeding = mixer;
        output._stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        Raylib.SetAudioStreamCallback(output._stream, &Fill);
        Raylib.PlayAudioStream(output._stream);
        mixer.DeviceDriven = true;
        return output;
    }

    /// <summary>Says once, on the main thread, if a block of the mix failed on the device thread.</summary>
    public void ReportFault()
    {
        var fault = Volatile.Read(ref _fault);
        if (fault == null || _faultReported)
            return;
        _faultReported = true;
        Console.WriteLine($"Blockyard: mixing sound failed ({fault.GetType().Name}: {fault.Message}); blocks that fail play as silence.");
    }

    public void Dispose()
    {
        if (!_live)
            return;
        _live = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _feeding = null;
        _mixer.DeviceDriven = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var block = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (_feeding != null)
                _feeding.Mix(block);
            else
                block.Clear();
        }
        catch (Exception e)
        {
            // An exception thrown back into the device's native thread would end the process: play
            // silence instead and leave the fault for the main thread to report.
            block.Clear();
            Interlocked.CompareExchange(ref _fault, e, null);
        }
    }
}
