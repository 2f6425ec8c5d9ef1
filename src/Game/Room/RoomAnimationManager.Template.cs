using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public sealed partial class RoomAnimationManager
{
    public const string ScoreKey = "Room/Animation/Score";

    /// <summary>The same floating score as hold'em and Blackjack look it up.</summary>
    public const string DezhouScoreKey = "Game/DezhouPoker/Animation/Score";

    /// <summary>
    /// The floating score: the table's currency picture (the points' at a table played for points) and the signed amount in "Count",
    /// faded as one, on a dark strip of its own, so that it reads wherever it floats, over a portrait as over the felt.
    /// </summary>
    public const float BackingOpacity = 0.85f;

    [Template(ScoreKey)]
    [Template(DezhouScoreKey)]
    internal static Node Score()
    {
        var chip = TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: TextStyle.BigAmount.Size * 1.1f)).Named("Icon");
        chip.RaycastTarget = false;
        var count = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Count");
        count.Outline = true;
        var row = Ui.Row(Space.S, chip.Node, count.Node).Named("Score");
        row.Get<RowLayout>()!.Padding = new Insets(Space.S / 2, 0);
        row.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var face = Ui.Surfaced(row, Surface.Sunken);
        face.Color = face.Color with { A = BackingOpacity };
        face.RaycastTarget = false;
        row.AnchorMin = row.AnchorMax = row.Pivot = new(0.5f);
        row.Add(new CanvasGroup { BlocksRaycasts = false });
        return row;
    }
}
