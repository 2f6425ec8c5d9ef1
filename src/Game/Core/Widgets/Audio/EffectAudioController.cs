namespace Game.Core;

/// <summary>Puts the sound categories of its subtree under the effects, so that the effect volume governs them.</summary>
public sealed class EffectAudioController : Component
{
    protected override void OnCreate()
    {
        var effects = Audio.Category(SoundItem.EffectCategory);
        foreach (var set in Node.GetAllInChildren<SoundSet>(includeInactive: true))
        {
            foreach (var category in set.Categories)
            {
                if (category != effects)
                    category.Parent = effects;
            }
        }
    }
}
