using Engine.Animation;
using Engine.Graphics;

namespace Game.Games.Holdem;

/// <summary>One answer of the dealer to an event: a move, a sound picked from several, a line in the bubble, and its chance.</summary>
public sealed record AnimationDef(string AnimationClipPath, string VoiceText = "", IReadOnlyList<string>? Audios = null, int Weight = 1);

/// <summary>
/// The dealer behind the table: answers named events with a move chosen by weight, a short sound and a line in a bubble, and idles
/// in between. An event that comes while the dealer is busy is dropped, not kept.
/// </summary>
public sealed class DezhouDealerCharacterAnimation : Component
{
    public const string EVENT_ROOM_ENTER = "EVENT_ROOM_ENTER";
    public const string EVENT_ROOM_BEEN_REWARDED = "EVENT_ROOM_BEEN_REWARDED";
    public const string EVENT_ROOM_GAME_DISTRIBUTE_1 = "EVENT_ROOM_GAME_DISTRIBUTE_1";
    public const string EVENT_ROOM_GAME_DISTRIBUTE_2 = "EVENT_ROOM_GAME_DISTRIBUTE_2";
    public const string EVENT_ROOM_GAME_DISTRIBUTE_3 = "EVENT_ROOM_GAME_DISTRIBUTE_3";
    public const string EVENT_ROOM_GAME_DISTRIBUTE_4 = "EVENT_ROOM_GAME_DISTRIBUTE_4";
    public const string EVENT_ROOM_GAME_RAISE = "EVENT_ROOM_GAME_RAISE";
    public const string EVENT_ROOM_GAME_ALL_IN = "EVENT_ROOM_GAME_ALL_IN";
    public const string EVENT_ROOM_GAME_ALL_ALL_IN = "EVENT_ROOM_GAME_ALL_ALL_IN";
    public const string EVENT_ROOM_GAME_FOLD = "EVENT_ROOM_GAME_FOLD";
    public const string EVENT_ROOM_GAME_WIN = "EVENT_ROOM_GAME_WIN";
    public const string EVENT_ROOM_GAME_LOSE = "EVENT_ROOM_GAME_LOSE";
    public const string EVENT_ROOM_REST = "EVENT_ROOM_REST";

    // Named for the lobby's dealer and for a tutorial; the table raises none of them.
    public const string EVENT_HALL_ENTER = "EVENT_HALL_ENTER";
    public const string EVENT_HALL_CLICK = "EVENT_HALL_CLICK";
    public const string EVENT_ROOM_GAME_LOSE_ALL = "EVENT_ROOM_GAME_LOSE_ALL";
    public const string EVENT_ROOM_TUTORIAL_START = "EVENT_ROOM_TUTORIAL_START";
    public const string EVENT_ROOM_TUTORIAL_FINISH = "EVENT_ROOM_TUTORIAL_FINISH";

    private const string IdleKey = "Idle";

    /// <summary>Her idle bob rises in steps of about a pixel, so that a screen she stands on is drawn again only when she has moved one.</summary>
    private const int IdleSteps = 4;

    private readonly Dictionary<string, List<AnimationDef>> _weightAnimations = [];
    private readonly Random _random = new();

    /// <summary>What the dealer may answer to each event.</summary>
    public Dictionary<string, List<AnimationDef>> Animations { get; } = [];

    public List<AnimationDef> Idle { get; } = [new("idle")];

    public Node? VoiceRoot { get; set; }
    public Label? VoiceText { get; set; }
    public float VoiceTextDuration { get; set; } = 2;
    public string InitEventName { get; set; } = "";

    /// <summary>The figure that moves; its moves are tweens of its place, turn and size.</summary>
    public Node? Figure { get; set; }

    public bool IsIdle { get; private set; } = true;

    public event Action<string>? OnPlayVoice;

    /// <summary>The bubble shows, and hides again.</summary>
    public event Action? OnChatShow;

    public event Action? OnChatHide;

    protected override void OnCreate()
    {
        VoiceRoot?.Active = false;
        IsIdle = true;
    }

    protected override void OnStart()
    {
        if (InitEventName.Length == 0 || !Play(InitEventName))
            PlayIdle();
    }

    /// <summary>Answers an event when the dealer is idle and knows it; otherwise the event is dropped and false returned.</summary>
    public bool Play(string eventName)
    {
        if (!IsIdle || !Animations.TryGetValue(eventName, out var answers) || answers.Count == 0)
            return false;
        IsIdle = false;
        var answer = GetRandomAnimations(eventName, answers);
        var seconds = PlayAnimation(answer.AnimationClipPath);
        After(seconds, PlayIdle, nameof(PlayIdle));
        if (answer.Audios is { Count: > 0 } audios && audios[_random.Next(audios.Count)] is { Length: > 0 } audio && PrefsUtil.IsChatVoice)
        {
            Debuger.Log("Dealer play voice");
            Audio.Play(audio);
        }
        if (answer.VoiceText.Length > 0)
            ShowVoiceText(answer.VoiceText);
        return true;
    }

    /// <summary>Picks an answer at random, each as often as its weight says; a weight of 0 or less counts once.</summary>
    public AnimationDef GetRandomAnimations(string key, List<AnimationDef> list)
    {
        if (!_weightAnimations.TryGetValue(key, out var expanded))
            _weightAnimations[key] = expanded = [.. list.SelectMany(def => Enumerable.Repeat(def, Math.Max(def.Weight, 1)))];
        return expanded[_random.Next(expanded.Count)];
    }

    private void PlayIdle()
    {
        var idle = GetRandomAnimations(IdleKey, Idle);
        if (Figure is { } figure)
        {
            figure.KillTweens(complete: true);
            figure.LocalScale = Vector3.One;
            figure.MoveLocalTo(Axis.Y, 4, 1.6f).Eased(Ease.Stepped(Ease.InOutSine, IdleSteps)).Loop(yoyo: true);
        }
        _ = idle;
        IsIdle = true;
    }

    /// <summary>Plays a move once and gives how long it takes.</summary>
    private float PlayAnimation(string name)
    {
        if (Figure is not { } figure)
            return 0;
        figure.KillTweens(complete: true);
        figure.LocalPosition = Vector3.Zero;
        switch (name)
        {
            case "nod":
                figure.MoveLocalTo(Axis.Y, -10, 0.2f).Eased(Ease.OutQuad).Loop(4, yoyo: true);
                return 0.8f;
            case "cheer":
                figure.ScaleTo(1.12f, 0.25f).Eased(Ease.OutBack).Loop(4, yoyo: true);
                return 1;
            case "shake":
                figure.RotateLocalTo(new Vector3(0, 0, 8), 0.12f).Loop(6, yoyo: true);
                return 0.72f;
            case "deal":
                figure.MoveLocalTo(Axis.Y, 8, 0.15f).Loop(6, yoyo: true);
                return 0.9f;
            default:
                return 0;
        }
    }

    private void ShowVoiceText(string key)
    {
        if (key.Length == 0)
            return;
        OnPlayVoice?.Invoke(key);
        OnChatShow?.Invoke();
        Cancel(nameof(HideVoiceText));
        if (VoiceRoot is null)
            return;
        VoiceRoot.Active = true;
        VoiceText?.Text = key.Translate();
        After(VoiceTextDuration, HideVoiceText, nameof(HideVoiceText));
    }

    private void HideVoiceText()
    {
        VoiceRoot?.Active = false;
        OnChatHide?.Invoke();
    }

    /// <summary>The table's answers: a nod at the deal, a cheer for the player's win and a tip, a shake at a fold or a loss.</summary>
    private static readonly (string Event, string Move, string Line, int Weight)[] TableAnswers =
    [
        (EVENT_ROOM_ENTER, "nod", "Welcome to the table!", 1),
        (EVENT_ROOM_BEEN_REWARDED, "cheer", "Thank you, you're so kind!", 2),
        (EVENT_ROOM_BEEN_REWARDED, "nod", "Thanks for the tip!", 1),
        (EVENT_ROOM_GAME_DISTRIBUTE_1, "deal", "Good luck!", 1),
        (EVENT_ROOM_GAME_DISTRIBUTE_1, "deal", "", 3),
        (EVENT_ROOM_GAME_DISTRIBUTE_2, "deal", "Here comes the flop.", 1),
        (EVENT_ROOM_GAME_DISTRIBUTE_3, "deal", "The turn.", 1),
        (EVENT_ROOM_GAME_DISTRIBUTE_4, "deal", "And the river.", 1),
        (EVENT_ROOM_GAME_RAISE, "nod", "Raise!", 1),
        (EVENT_ROOM_GAME_ALL_IN, "cheer", "All in, brave move!", 1),
        (EVENT_ROOM_GAME_ALL_ALL_IN, "cheer", "Everyone is all in!", 1),
        (EVENT_ROOM_GAME_FOLD, "shake", "", 3),
        (EVENT_ROOM_GAME_FOLD, "shake", "Next hand, then.", 1),
        (EVENT_ROOM_GAME_WIN, "cheer", "Well played!", 1),
        (EVENT_ROOM_GAME_LOSE, "shake", "So close!", 1),
        (EVENT_ROOM_GAME_LOSE, "shake", "", 2),
        (EVENT_ROOM_REST, "nod", "", 1),
    ];

    /// <summary>Every line the table's dealer says, each spoken by its own cue.</summary>
    public static IEnumerable<string> TableLines => TableAnswers.Select(answer => answer.Line).Where(line => line.Length > 0).Distinct();

    /// <summary>The name of the cue the table's dealer hums with a line.</summary>
    public static string VoiceName(string line) => "DezhouDealer_" + (uint)line.Aggregate(17, (hash, letter) => hash * 31 + letter);

    public static void FillTableAnswers(DezhouDealerCharacterAnimation dealer)
    {
        foreach (var group in TableAnswers.GroupBy(answer => answer.Event))
        {
            dealer.Animations[group.Key] =
                [.. group.Select(answer => new AnimationDef(answer.Move, answer.Line, answer.Line.Length > 0 ? [VoiceName(answer.Line)] : null, answer.Weight))];
        }
    }
}
