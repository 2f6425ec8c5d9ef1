using Game.Theme;

namespace Game.Games.Blackjack;

/// <summary>
/// The dealer's spoken lines: for each moment of a round one of a few short cues, in the voice set chosen for the table. The voice
/// follows the signed-in player's sex (1 male, anything else female), chosen once when the table opens.
/// </summary>
public sealed class BlackjackVoiceManager : Singleton<BlackjackVoiceManager>
{
    public const string Key = "Game/Blackjack/Prefabs/Audio/VoiceManager";

    private const int ClipsPerVoice = 2;

    /// <summary>What the dealer says at each moment; the cues are hummed from these lines, so each one has a tune of its own.</summary>
    private static readonly Dictionary<VoiceEvent, string[]> Lines = new()
    {
        [VoiceEvent.EVENT_ROOM_ENTER] = ["Welcome to the table", "Good evening, take a seat"],
        [VoiceEvent.EVENT_PLAYER_BLACKJACE] = ["Blackjack!", "Blackjack, well played"],
        [VoiceEvent.EVENT_DEALER_BLACKJACE] = ["Dealer has blackjack", "Blackjack for the house"],
        [VoiceEvent.EVENT_PLAYER_BUST] = ["Bust", "Too many, sorry"],
        [VoiceEvent.EVENT_DEALER_BUST] = ["Dealer busts", "The house goes over"],
        [VoiceEvent.EVENT_PLAYER_WIN] = ["You win", "Congratulations"],
        [VoiceEvent.EVENT_PLAYER_LOSE] = ["Dealer wins", "Better luck next hand"],
        [VoiceEvent.EVENT_ALL_PLAYER_WIN] = ["Everybody wins", "The table wins"],
        [VoiceEvent.EVENT_DEALER_NO_BLACKJACE] = ["No blackjack", "Dealer has no blackjack"],
        [VoiceEvent.EVENT_PLAYER_GOAL] = ["Twenty one", "Twenty one, nice"],
        [VoiceEvent.EVENT_DEALER_GOAL] = ["Dealer twenty one", "Twenty one for the house"],
        [VoiceEvent.EVENT_PLAYER_START_BET] = ["Place your bets", "Bets please"],
        [VoiceEvent.EVENT_PLAYER_END_BET] = ["No more bets", "Cards are coming"],
        [VoiceEvent.EVENT_PLAYER_CAN_INSURE] = ["Insurance?", "Insurance, anyone?"],
    };

    public static new BlackjackVoiceManager? Instance => _instance.OrNull() ?? Scenes.Find<BlackjackVoiceManager>();

    /// <summary>1 plays the male cues, any other value the female ones.</summary>
    public int Sex { get; set; }

    /// <summary>The cue last played, for checks.</summary>
    public string? LastPlayed { get; private set; }

    /// <summary>The table's dealer says the line of the moment; nothing is said when no table is open.</summary>
    public static void Play(VoiceEvent eventType) => Instance?.PlayVoice(eventType);

    public void PlayVoice(VoiceEvent eventType)
    {
        if (!Lines.ContainsKey(eventType))
            return;
        LastPlayed = ClipName(eventType, Sex == 1, Random.Shared.Next(ClipsPerVoice));
        Audio.Play(LastPlayed);
    }

    public static string ClipName(VoiceEvent eventType, bool male, int index) => $"BlackjackVoice_{eventType}_{(male ? "M" : "W")}{index}";

    [Template(Key)]
    private static Node Build(BlackjackVoiceManager voices) => new("VoiceManager");

    [SoundBank]
    private static IEnumerable<SoundItem> Cues() =>
        from entry in Lines
        from male in new[] { true, false }
        from index in Enumerable.Range(0, ClipsPerVoice)
        select new SoundItem(ClipName(entry.Key, male, index), Voices.Say(entry.Value[index % entry.Value.Length], male ? Voices.Low : Voices.High));
}
