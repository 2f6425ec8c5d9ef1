using System.Collections;
using Game.Theme;
using static Slots.Kit.Foley;

namespace Game.Games.Holdem;

public partial class DezhouPokerAnimationManager
{
    public const string DealerRewardAudioKey = "Game/DezhouPoker/Prefabs/Audio/DealerRewardAudioController";
    public const string DealerAudioKey = "Game/DezhouPoker/Prefabs/Audio/DealerAudioControllerNew";

    private const string HeartSound = "heart";
    private const string HeartHitSound = "heart_hit";

    // The sets carry names of their own, so that taking them away with the table leaves the shared sounds in place.
    private readonly List<Node> _audioControllers = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        DistributeStart ??= Node.Parent?.Find("Background/DistributeStart");
        GameEndResult ??= Node.Parent?.Find("Background/GameEndResult");
        AddAudioController(DealerRewardAudioKey);
        CreateDealerAudioController();
    }

    /// <summary>Makes the dealer's own cues playable while the table lasts.</summary>
    protected virtual void CreateDealerAudioController() => AddAudioController(DealerAudioKey);

    private void AddAudioController(string key)
    {
        if (ResUtil.Instantiate(key, null) is { } controller)
            _audioControllers.Add(controller);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var controller in _audioControllers.Where(controller => controller.IsAlive))
            controller.Destroy();
        _audioControllers.Clear();
    }

    protected override void OnStart()
    {
        _chips.Clear();
        _chips.AddRange(DezhouPokerEffects.AllInChipKeys.Select(Templates.Find));
        Run(Greet());
    }

    /// <summary>A frame later, so that the table has handed over its dealer by then.</summary>
    private IEnumerator Greet()
    {
        yield return null;
        DealerCharacter?.Play(DezhouDealerCharacterAnimation.EVENT_ROOM_ENTER);
    }

    /// <summary>The heart that comes back from the dealer for a tip, and its landing.</summary>
    [Template(DealerRewardAudioKey)]
    internal static Node BuildRewardAudio() => new Node("DealerRewardAudioController").Add(new SoundSet
    {
        Items =
        [
            new Synth().Notes(Timbre.Bell, 0, 0.12f, 0.5f, 0.16f, 84, 88, 91).Named(HeartSound),
            new Synth().Note(Timbre.Pure, 0, 91, 0.25f, 0.2f, slide: -5).Named(HeartHitSound),
        ],
    }).Node;

    /// <summary>The dealer's lines at the table, hummed a little higher than a player's.</summary>
    [Template(DealerAudioKey)]
    internal static Node BuildDealerAudio() => new Node("DealerAudioControllerNew").Add(new SoundSet
    {
        Items = [.. DezhouDealerCharacterAnimation.TableLines.Select(line =>
            new SoundItem(DezhouDealerCharacterAnimation.VoiceName(line), Voices.Say(line, Voices.High), SoundItem.EffectCategory))],
    }).Node;
}
