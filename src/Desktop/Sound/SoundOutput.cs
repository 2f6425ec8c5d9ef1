using System.Runtime.InteropServices;
using Engine;
using Engine.Sound;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Sound;

/// <summary>Streams the stage's mixer to the sound device. Without a device the game plays on in silence.</summary>
internal sealed class SoundOutput : IDisposable
{
    /// <summary>A frame's worth a buffer; three queued keep the device fed through a slow frame and add a tenth of a second of delay.</summary>
    private const int BufferFrames = Mixer.SampleRate / 30;
    private const int QueuedBuffers = 3;

    private readonly Mixer _mixer;
    private readonly DynamicSoundEffectInstance? _device;
    private readonly short[] _samples = new short[BufferFrames * Mixer.Channels];
    private readonly byte[] _bytes = new byte[BufferFrames * Mixer.Channels * sizeof(short)];

    public SoundOutput(Mixer mixer)
    {
        _mixer = mixer;
        try
        {
            _device = new DynamicSoundEffectInstance(Mixer.SampleRate, AudioChannels.Stereo);
            _device.BufferNeeded += (_, _) => Fill();
            Fill();
            _device.Play();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException
            || e.InnerException is NoAudioHardwareException)
        {
            _device?.Dispose();
            _device = null;
            Log.Warning($"No sound device; the game plays in silence. ({e.Message})");
        }
    }

    public bool IsAudible => _device is not null;

    /// <summary>Tops the queue up; called each frame as well as when the device asks.</summary>
    public void Fill()
    {
        if (_device is null)
            return;
        while (_device.PendingBufferCount < QueuedBuffers)
        {
            _mixer.Read(_samples);
            MemoryMarshal.AsBytes(_samples.AsSpan()).CopyTo(_bytes);
            _device.SubmitBuffer(_bytes);
        }
    }

    public void Dispose() => _device?.Dispose();
}
