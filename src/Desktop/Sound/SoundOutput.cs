using Engine;
using Engine.Sound;

namespace Desktop.Sound;

/// <summary>
/// Streams the stage's mixer to the sound device through one source and a ring of buffers that are refilled in place, so that a
/// frame hands the device its sound without allocating. Without a device the game plays on in silence.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    /// <summary>A frame's worth a buffer; three queued keep the device fed through a slow frame and add a tenth of a second of delay.</summary>
    private const int BufferFrames = Mixer.SampleRate / 30;
    private const int QueuedBuffers = 3;

    private readonly Mixer _mixer;
    private readonly short[] _samples = new short[BufferFrames * Mixer.Channels];
    private readonly uint[] _buffers = new uint[QueuedBuffers];
    private nint _device;
    private nint _context;
    private uint _source;
    private bool _open;

    public SoundOutput(Mixer mixer)
    {
        _mixer = mixer;
        try
        {
            Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"No sound library; the game plays in silence. ({e.Message})");
        }
    }

    public bool IsAudible => _open;

    private void Open()
    {
        _device = OpenAl.OpenDevice(null);
        if (_device == 0)
        {
            Log.Warning("No sound device; the game plays in silence.");
            return;
        }
        _context = OpenAl.CreateContext(_device, null);
        if (_context == 0 || !OpenAl.MakeContextCurrent(_context))
        {
            Log.Warning("The sound device would not open; the game plays in silence.");
            Close();
            return;
        }
        OpenAl.GetError();
        fixed (uint* source = &_source)
            OpenAl.GenSources(1, source);
        fixed (uint* buffers = _buffers)
            OpenAl.GenBuffers(QueuedBuffers, buffers);
        if (OpenAl.GetError() != 0)
        {
            Log.Warning("The sound device has no room for a stream; the game plays in silence.");
            Close();
            return;
        }
        _open = true;
        foreach (var buffer in _buffers)
            Queue(buffer);
        OpenAl.Play(_source);
    }

    /// <summary>Refills the buffers that the device has finished, and starts it again if it ran dry; called each frame.</summary>
    public void Fill()
    {
        if (!_open)
            return;
        int done;
        OpenAl.GetSource(_source, OpenAl.BuffersProcessed, &done);
        for (; done > 0; done--)
        {
            uint buffer;
            OpenAl.UnqueueBuffers(_source, 1, &buffer);
            Queue(buffer);
        }
        int state;
        OpenAl.GetSource(_source, OpenAl.SourceState, &state);
        if (state != OpenAl.Playing)
            OpenAl.Play(_source);
    }

    private void Queue(uint buffer)
    {
        _mixer.Read(_samples);
        fixed (short* samples = _samples)
            OpenAl.BufferData(buffer, OpenAl.Stereo16, samples, _samples.Length * sizeof(short), Mixer.SampleRate);
        OpenAl.QueueBuffers(_source, 1, &buffer);
    }

    public void Dispose() => Close();

    private void Close()
    {
        if (_open)
        {
            OpenAl.Stop(_source);
            fixed (uint* source = &_source)
                OpenAl.DeleteSources(1, source);
            fixed (uint* buffers = _buffers)
                OpenAl.DeleteBuffers(QueuedBuffers, buffers);
            _open = false;
        }
        if (_context != 0)
        {
            OpenAl.MakeContextCurrent(0);
            OpenAl.DestroyContext(_context);
            _context = 0;
        }
        if (_device != 0)
        {
            OpenAl.CloseDevice(_device);
            _device = 0;
        }
    }
}
