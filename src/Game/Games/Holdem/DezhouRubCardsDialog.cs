using Game.Room;

namespace Game.Games.Holdem;

/// <summary>The hold'em squeeze view: the two hole cards face down, uncovered by dragging up, at the deal of a new round.</summary>
public sealed class DezhouRubCardsDialog : RubCardsDialog
{
    public const string Key = "Game/DezhouPoker/Prefabs/DezhouRubCardsDialog";

    /// <summary>The squeeze scene of the two hole cards, held by "Cards/Card1" and "Cards/Card2".</summary>
    public const string HandSceneKey = "Game/DezhouPoker/Prefabs/Rub/RubAnimation";

    /// <summary>
    /// How many squeeze views were opened on this device. The count is device-wide and under the one fixed key, whatever key the
    /// shared view's template names, so Teen Patti's views count here too.
    /// </summary>
    public int ShowCount
    {
        get => PrefsUtil.GetInt(DefaultShowCountName);
        set => PrefsUtil.SetInt(DefaultShowCountName, value);
    }

    /// <summary>The hint shows in the first ten views opened on the device and never after.</summary>
    public bool CanShowTip => ShowCount < TipShows;

    [Template(Key)]
    internal static Node Build(DezhouRubCardsDialog dialog)
    {
        Compose(dialog, HandSceneKey);
        return new Node("DezhouRubCardsDialog").FillParent();
    }

    [Template(HandSceneKey)]
    internal static Node BuildHandScene() => BuildScene(Theme.Felt.Holdem, "Cards/Card1", "Cards/Card2");

    /// <summary>Frames the sample waits for the camera to come in, so that the cards lie as a player first drags them.</summary>
    private const int SampleFrames = 20;

    /// <summary>The two hole cards' scene as the squeeze view shows it.</summary>
    [Sample(HandSceneKey)]
    internal static Node HandSceneSample(Stage stage) => Sample(stage);

    [Sample(Key)]
    internal static new Node Sample(Stage stage)
    {
        var dialog = UIUtil.CreateDialog<DezhouRubCardsDialog>(Key)!;
        stage.Tick(1f / 30);
        dialog.Show([new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.King)], new(Vector2.Zero, Vector2.One));
        dialog.SetLeftActionPlayers(2);
        for (var frame = 0; frame < SampleFrames; frame++)
            stage.Tick(1f / 30);
        // The finger is down and peeling, so the hint has gone from under it, as in play.
        dialog.OnFingerDown(new(Vector2.Zero));
        for (var drag = 0; drag < 5; drag++)
            dialog.OnDrag(new(0, 12));
        return dialog.Node;
    }

    /// <summary>The hold'em view closes as the camera's retreat ends, and the timer's close is immediate: the own cards rise then.</summary>
    protected override float CameraOutLead => 0;

    protected override float CloseFade => 0;

    protected override bool CountTipShow()
    {
        var canShow = CanShowTip;
        ShowCount++;
        return canShow;
    }

    /// <summary>Opens the view for the two hole cards: "Card1" shows the second card and "Card2" the first, as the view was drawn.</summary>
    public void Show(List<Card> cards, Rect cameraRect) =>
        Show(cards.Count >= 2 ? [cards[1], cards[0], .. cards.Skip(2)] : cards, cameraRect, null);
}
