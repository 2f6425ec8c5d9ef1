namespace Game.Games.Blackjack;

/// <summary>
/// The dealer's spoken lines: for each moment of a round one of a few short cues, in the voice set chosen for the table. The voice
/// follows the signed-in player's sex (1 male, anything else female), chosen once when the table opens.
/// </summary>
public sealed class BlackjackVoiceManager : Singleton<BlackjackVoiceManager>
{
    public const string Key = "Game/Blackjack/Prefabs/Audio/VoiceManager";

    /// <summary>The volume control of the dealer's lines, which follows the sound effects' own.</summary>
    public const string VoiceCategory = "BlackjackVoice";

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

    /// <summary>Each cue is hummed once per run, however often a table opens.</summary>
    private static readonly Dictionary<string, SoundClip> Hummed = [];

    public static new BlackjackVoiceManager? Instance => _instance.OrNull() ?? Scenes.Find<BlackjackVoiceManager>();

    /// <summary>The voice table: for each moment, the male and the female cues it may say.</summary>
    public List<VoiceAttribute> Voices { get; set; } = [];

    /// <summary>1 plays the male cues, any other value the female ones.</summary>
    public int Sex { get; set; }

    /// <summary>The cue last played, for checks.</summary>
    public string? LastPlayed { get; private set; }

    /// <summary>The table's dealer says the line of the moment; nothing is said when no table is open.</summary>
    public static void Play(VoiceEvent eventType) => Instance?.PlayVoice(eventType);

    /// <summary>One cue of the moment, picked at random from the set of the table's voice; a moment without cues says nothing.</summary>
    public void PlayVoice(VoiceEvent eventType)
    {
        if (Voices.Find(voice => voice.VoiceEvent == eventType) is not { } voice)
            return;
        var clips = Sex == 1 ? voice.MaleClips : voice.FemaleClips;
        if (clips.Count == 0)
            return;
        LastPlayed = clips[Random.Shared.Next(clips.Count)];
        Audio.Play(LastPlayed);
    }

    /// <summary>Makes the sounds of the voice table, under this manager, so that they go when the table goes.</summary>
    public void UpdateVoice()
    {
        Audio.Category(VoiceCategory).Parent = Audio.Category(SoundItem.EffectCategory);
        var items = Voices.SelectMany(voice => voice.FemaleClips.Concat(voice.MaleClips))
            .Select(name => new SoundItem(name, Hum(name), VoiceCategory));
        Node.AddChild(new Node(VoiceCategory).Add(new SoundSet { Items = [.. items] }));
    }

    public static string ClipName(VoiceEvent eventType, bool male, int index) => $"BlackjackVoice_{eventType}_{(male ? "M" : "W")}{index}";

    private static SoundClip Hum(string name)
    {
        if (!Hummed.TryGetValue(name, out var clip))
        {
            var (phrase, male) = Phrases[name];
            Hummed[name] = clip = Theme.Voices.Say(phrase, male ? Theme.Voices.Low : Theme.Voices.High);
        }
        return clip;
    }

    /// <summary>Every cue's line and voice, by the cue's name.</summary>
    private static readonly Dictionary<string, (string Phrase, bool Male)> Phrases =
        (from line in Lines
         from male in new[] { true, false }
         from index in Enumerable.Range(0, line.Value.Length)
         select (Name: ClipName(line.Key, male, index), Phrase: line.Value[index], Male: male))
        .ToDictionary(cue => cue.Name, cue => (cue.Phrase, cue.Male));

    [Template(Key)]
    private static Node Build(BlackjackVoiceManager voices)
    {
        voices.Voices =
        [
            .. Lines.Select(line => new VoiceAttribute(
                line.Key,
                [.. Enumerable.Range(0, line.Value.Length).Select(i => ClipName(line.Key, true, i))],
                [.. Enumerable.Range(0, line.Value.Length).Select(i => ClipName(line.Key, false, i))])),
        ];
        var node = new Node("VoiceManager");
        node.Add(voices);
        voices.UpdateVoice();
        return node;
    }
}
