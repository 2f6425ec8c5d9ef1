namespace Engine.Sound;

/// <summary>Plays the current stage's sounds by name. An unknown name is silent.</summary>
public static class Audio
{
    public static Mixer Mixer => Stage.Current.Service<Mixer>();

    public static SoundHandle? Play(string name, float volume = 1f) => Mixer.Play(name, volume);

    public static void Stop(string name) => Mixer.Stop(name);

    /// <inheritdoc cref="Mixer.PlayMusic" />
    public static SoundHandle? PlayMusic(string name, float volume = 1f) => Mixer.PlayMusic(name, volume);

    public static void StopMusic() => Mixer.StopMusic();

    public static bool IsPlaying(string name) => Mixer.IsPlaying(name);

    public static bool IsKnown(string name) => Mixer.Find(name) is not null;

    /// <inheritdoc cref="Mixer.Category" />
    public static SoundCategory Category(string name) => Mixer.Category(name);

    /// <inheritdoc cref="Mixer.Add" />
    public static void Add(SoundItem item) => Mixer.Add(item);

    /// <inheritdoc cref="Mixer.Remove" />
    public static void Remove(string name) => Mixer.Remove(name);
}
