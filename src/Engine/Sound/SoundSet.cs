namespace Engine.Sound;

/// <summary>Makes its items playable for as long as it lives.</summary>
public sealed class SoundSet : Component
{
    public List<SoundItem> Items { get; init; } = [];

    /// <summary>The categories that the items belong to.</summary>
    public IEnumerable<SoundCategory> Categories => Items.Select(item => item.Category).Distinct().Select(Audio.Category);

    protected override void OnCreate() => Items.ForEach(Audio.Add);

    protected override void OnDestroy()
    {
        // A newer set may have taken a name over since.
        foreach (var item in Items.Where(item => ReferenceEquals(Audio.Mixer.Find(item.Name), item)))
            Audio.Remove(item.Name);
    }
}
