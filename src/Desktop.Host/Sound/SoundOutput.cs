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

    private readonly short[] _samples = new short[BufferFrames * Mixer.Channels];
    private readonly uint[] _buffers = new uint[QueuedBuffers];
    private Mixer? _mixer;
    private nint _device;
    private nint _context;
    private uint _source;
    private bool _open;

    /// <summary>Why the game plays in silence, found while opening; said once the stage is there to hear it.</summary>
    private string? _silence;

    /// <summary>
    /// Opens the sound device, which takes a good part of a tenth of a second; any thread may do it, so that the window opens it
    /// while the graphics device is made. Nothing plays before <see cref="Start"/>.
    /// </summary>
    public SoundOutput()
    {
        try
        {
            _device = OpenAl.OpenDevice(null);
            if (_device == 0)
            {
                _silence = "No sound device; the game plays in silence.";
                return;
            }
            _context = OpenAl.CreateContext(_device, null);
            if (_context == 0)
            {
                _silence = "The sound device would not open; the game plays in silence.";
                Close();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _silence = $"No sound library; the game plays in silence. ({e.Message})";
        }
    }

    public bool IsAudible => _open;

    /// <summary>Starts streaming <paramref name="mixer"/>, on the thread that then calls <see cref="Fill"/> each frame.</summary>
    public void Start(Mixer mixer)
    {
        _mixer = mixer;
        if (_silence is not null)
        {
            Log.Warning(_silence);
            return;
        }
        if (!OpenAl.MakeContextCurrent(_context))
        {
            Log.Warning("The sound device would not open; the game plays in silence.");
            Close();
            return;
        }
        _ = OpenAl.GetError();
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
        _mixer!.Read(_samples);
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
