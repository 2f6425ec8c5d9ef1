namespace Engine.Sound;

/// <summary>Keeps the named sounds and mixes those that play. Only <see cref="Read"/> may be called from another thread.</summary>
public sealed class Mixer : IStageSystem
{
    public const int SampleRate = SoundClip.SampleRate;
    public const int Channels = 2;

    private const int MaxAudible = 32;
    private const int BlockFrames = 512;

    private readonly Dictionary<string, SoundItem> _items = [];
    private readonly Dictionary<string, SoundCategory> _categories = [];
    private readonly Dictionary<string, Func<string, SoundClip>> _families = [];
    private readonly List<SoundHandle> _playing = [];
    private readonly List<SoundHandle> _audible = [];
    private readonly Lock _audibleLock = new();

    /// <summary>Raised with the name of each item that starts.</summary>
    public event Action<string>? Played;

    /// <summary>Raised with a name that was asked to play but is not known.</summary>
    public event Action<string>? Missed;

    /// <summary>What was last started on the music channel.</summary>
    public SoundHandle? Music { get; private set; }

    /// <summary>The category of that name, made on first use so that a volume can be set before any sound joins it.</summary>
    public SoundCategory Category(string name)
    {
        if (!_categories.TryGetValue(name, out var category))
        {
            _categories[name] = category = new SoundCategory(name);
        }

        return category;
    }

    /// <summary>Adds an item, replacing any other of its name.</summary>
    public void Add(SoundItem item) => _items[item.Name] = item;

    /// <summary>Forgets an item. What is already playing plays to its end.</summary>
    public void Remove(string name) => _items.Remove(name);

    /// <summary>Makes every name with this prefix an effect, composed on first use from the rest of the name.</summary>
    public void AddFamily(string prefix, Func<string, SoundClip> compose) => _families[prefix] = compose;

    public SoundItem? Find(string name)
    {
        if (_items.TryGetValue(name, out var item))
            return item;

        var (prefix, compose) = _families.FirstOrDefault(family => name.StartsWith(family.Key, StringComparison.Ordinal));
        return prefix is null ? null : _items[name] = new SoundItem(name, compose(name[prefix.Length..]));
    }

    internal IReadOnlyList<SoundHandle> Playing => _playing;

    public bool IsPlaying(string name) => _playing.Exists(handle => handle.Name == name && handle.IsPlaying);

    /// <summary>Plays an item by name; an unknown name gives null. Asked twice in one frame, it sounds once.</summary>
    public SoundHandle? Play(string name, float volume = 1f)
    {
        if (Find(name) is { } item)
        {
            return _playing.Find(handle => handle.Name == name && handle.IsJustStarted) ?? Play(item, volume);
        }

        Missed?.Invoke(name);
        return null;
    }

    /// <summary>Plays an item, which need not have been added.</summary>
    public SoundHandle Play(SoundItem item, float volume = 1f)
    {
        var handle = new SoundHandle(item, Category(item.Category), volume);
        _playing.Add(handle);
        lock (_audibleLock)
        {
            // Without a device nothing drains this list, so it is bounded here. Sounds that have ended go first.
            if (_audible.Count >= MaxAudible)
            {
                _audible.RemoveAt(Math.Max(0, _audible.FindIndex(other => !other.IsPlaying)));
            }

            _audible.Add(handle);
        }

        Played?.Invoke(item.Name);
        return handle;
    }

    /// <summary>Plays an item in place of the current music.</summary>
    public SoundHandle? PlayMusic(string name, float volume = 1f)
    {
        StopMusic();
        return Music = Play(name, volume);
    }

    public void StopMusic() => Music?.Stop();

    /// <summary>
    /// Lets go of the samples of the long sounds that nothing plays, such as the music of a table that was left (see
    /// <see cref="SoundClip.Forget"/>).
    /// </summary>
    public void ForgetIdle()
    {
        lock (_audibleLock)
        {
            foreach (var item in _items.Values)
            {
                if (!_playing.Exists(handle => handle.Clip == item.Clip) && !_audible.Exists(handle => handle.Clip == item.Clip))
                {
                    item.Clip.Forget();
                }
            }
        }
    }

    public void Stop(string name) => _playing.FindAll(handle => handle.Name == name).ForEach(handle => handle.Stop());

    public void StopAll() => _playing.ForEach(handle => handle.Stop());

    /// <summary>A sound lasts its real length, as the device plays it, however fast the game runs.</summary>
    public bool FollowsTimeScale => false;

    /// <summary>Moves the clock on which sounds end.</summary>
    public void Animate(float delta)
    {
        foreach (var handle in _playing)
        {
            handle.Advance(delta);
        }

        _playing.RemoveAll(static handle => !handle.IsPlaying);
    }

    /// <summary>Fills the buffer with the next interleaved 16-bit stereo samples.</summary>
    public void Read(Span<short> output)
    {
        Span<float> block = stackalloc float[BlockFrames];
        while (output.Length >= Channels)
        {
            var mix = block[..Math.Min(BlockFrames, output.Length / Channels)];
            Mix(mix);
            for (var i = 0; i < mix.Length; i++)
            {
                // The curve rounds off peaks where many sounds pile up, and leaves quiet ones as they are.
                output.Slice(i * Channels, Channels).Fill((short)(MathF.Tanh(mix[i]) * short.MaxValue));
            }

            output = output[(mix.Length * Channels)..];
        }
    }

    private void Mix(Span<float> mix)
    {
        mix.Clear();
        lock (_audibleLock)
        {
            for (var i = _audible.Count - 1; i >= 0; i--)
            {
                if (!_audible[i].MixInto(mix))
                {
                    _audible.RemoveAt(i);
                }
            }
        }
    }
}
