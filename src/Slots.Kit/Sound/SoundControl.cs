/*
 * Gathers the audio sources below its node once, on creation, and gives them the master's switch
 * and volume at start and on each later enabling. Sources added afterwards are not reached.
 */
using Engine.Sound;

namespace Slots.Kit;

/// <summary>Keeps the plain sound sources below it at the sound master's switch and volume.</summary>
public class SoundControl : Component
{
    private List<AudioSource> _sources = [];
    private bool _started;

    protected override void OnCreate() => _sources = Node.GetAllInChildren<AudioSource>(includeInactive: true);

    protected override void OnStart()
    {
        _started = true;
        Apply();
    }

    protected override void OnEnable()
    {
        if (_started)
            Apply();
    }

    private void Apply()
    {
        var master = SoundMaster.Instance;
        foreach (var source in _sources)
        {
            // Without a master the sources are switched off.
            source.Enabled = master?.SoundOn ?? false;
            source.Volume = master?.Volume ?? 1;
        }
    }
}
