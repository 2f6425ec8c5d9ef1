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

    /// <summary>The places in <see cref="Voices"/> of the moments whose cues are made, and the first place that may still want them.</summary>
    private readonly HashSet<int> _made = [];
    private int _next;
    private SoundSet? _sounds;

    /// <summary>The cue last played, for checks.</summary>
    public string? LastPlayed { get; private set; }

    /// <summary>The table's dealer says the line of the moment; nothing is said when no table is open.</summary>
    public static void Play(VoiceEvent eventType) => Instance?.PlayVoice(eventType);

    /// <summary>One cue of the moment, picked at random from the set of the table's voice; a moment without cues says nothing.</summary>
    public void PlayVoice(VoiceEvent eventType)
    {
        var index = Voices.FindIndex(voice => voice.VoiceEvent == eventType);
        if (index < 0)
            return;
        var voice = Voices[index];
        var clips = Sex == 1 ? voice.MaleClips : voice.FemaleClips;
        if (clips.Count == 0)
            return;
        MakeCues(index);
        LastPlayed = clips[Rng.Source.Next(clips.Count)];
        Audio.Play(LastPlayed);
    }

    /// <summary>Makes the sounds of the whole voice table, under this manager, so that they go when the table goes.</summary>
    public void UpdateVoice()
    {
        for (var i = 0; i < Voices.Count; i++)
            MakeCues(i);
    }

    /// <summary>
    /// The table opens without its cues and makes them a moment a frame: all of them at once would hold the frame that opens the
    /// table. A moment said before its turn has its cues made as it is said.
    /// </summary>
    protected override void OnUpdate()
    {
        while (_next < Voices.Count && _made.Contains(_next))
            _next++;
        if (_next < Voices.Count)
            MakeCues(_next);
    }

    /// <summary>Adds the sounds of one moment of the voice table, the female cues and then the male ones, once.</summary>
    private void MakeCues(int index)
    {
        if (!_made.Add(index))
            return;
        if (_sounds is null)
        {
            Audio.Category(VoiceCategory).Parent = Audio.Category(SoundItem.EffectCategory);
            _sounds = Node.AddChild(new Node(VoiceCategory)).Add(new SoundSet());
        }
        var voice = Voices[index];
        Add(voice.FemaleClips, male: false);
        Add(voice.MaleClips, male: true);

        void Add(List<string> clips, bool male)
        {
            for (var i = 0; i < clips.Count; i++)
            {
                var item = new SoundItem(clips[i], Hum(voice.VoiceEvent, i, male, clips[i]), VoiceCategory);
                _sounds.Items.Add(item);
                Audio.Add(item);
            }
        }
    }

    public static string ClipName(VoiceEvent eventType, bool male, int index) => $"BlackjackVoice_{eventType}_{(male ? "M" : "W")}{index}";

    /// <summary>The tune of a moment's line at that place in its list, in the low or the high voice.</summary>
    private static SoundClip Hum(VoiceEvent eventType, int index, bool male, string name)
    {
        if (!Hummed.TryGetValue(name, out var clip))
        {
            var phrase = Lines.TryGetValue(eventType, out var lines) && index < lines.Length ? lines[index] : name;
            Hummed[name] = clip = Theme.Voices.Say(phrase, male ? Theme.Voices.Low : Theme.Voices.High);
        }
        return clip;
    }

    [Template(Key)]
    internal static Node Build(BlackjackVoiceManager voices)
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
        return node;
    }
}
