using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>
/// The closer look at the own three cards: dragged up, their backs peel away from the faces; released far enough, or when the turn's
/// time runs out, the cards stay face up and the view closes, handing back to the table.
/// </summary>
public sealed partial class RubCardsDialog : Dialog, IDragHandler
{
    public const string Key = "Game/Zhajinhua/Prefabs/Rub/ZhajinhuaRubCardsDialog";
    public const float PeelReach = 260;
    private const float OpenWait = 0.8f;

    public List<Image> Faces { get; } = [];
    public List<Image> Backs { get; } = [];
    public Label? Hint { get; set; }
    public Label? CountDown { get; set; }
    public Core.Timer? Timer { get; set; }

    /// <summary>How far the backs are peeled, from 0 (covered) to 1 (open).</summary>
    public float Peel { get; private set; }

    public bool IsOpen { get; private set; }

    private Action? _onEnd;
    private bool _ended;

    public void Setup(HandPile hand, Action onEnd)
    {
        _onEnd = onEnd;
        var cards = hand.Cards ?? [];
        for (var i = 0; i < Faces.Count; i++)
            Faces[i].Sprite = i < cards.Count ? Room.PokerUtil2D.Instance.FindSprite(cards[i]) ?? ArtSprites.Back() : ArtSprites.Back();
    }

    /// <summary>The turn's time left on the view; 0 leaves no count.</summary>
    public void StartTimer(int seconds)
    {
        CountDown?.Node.Active = seconds > 0;
        if (seconds <= 0 || Timer is null)
            return;
        Timer.StartCount(seconds);
        Timer.PerSecond = left =>
        {
            if (left <= 0)
                Open();
        };
    }

    public void OnDrag(PointerEvent pointer) => SetPeel(Peel + pointer.Delta.Y / PeelReach);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (Peel >= 0.5f)
            Open();
        else
            SetPeel(0);
    }

    public void SetPeel(float peel)
    {
        if (IsOpen)
            return;
        Peel = Math.Clamp(peel, 0, 1);
        if (Peel > 0 && Peel < 1)
            Audio.Play("Dezhou_RubCard");
        for (var i = 0; i < Backs.Count; i++)
        {
            var back = Backs[i];
            back.Node.AnchoredPosition = new(0, Peel * back.Node.Height * (1 + i * 0.08f));
            back.Node.LocalEuler = new(0, 0, Peel * (i - 1) * 8);
        }
    }

    /// <summary>Peels the backs away for good and closes a moment later.</summary>
    public void Open()
    {
        if (IsOpen)
            return;
        SetPeel(1);
        IsOpen = true;
        Hint?.Text = "";
        foreach (var back in Backs)
            back.FadeTo(0, 0.3f);
        After(OpenWait, CloseDialog);
    }

    /// <summary>Closes the view and hands back to the table exactly once, however it closes.</summary>
    public void CloseDialog()
    {
        if (!_ended)
        {
            _ended = true;
            _onEnd?.Invoke();
        }
        if (IsAlive)
            Close();
    }
}
