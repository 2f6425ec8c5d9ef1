using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Shop;

/// <summary>
/// Deposits slide in at the top of any scene without blocking play: the bank's bar counts up to the new amount. A notice leaves after
/// 5 s, unless the deposit filled the bank or made it breakable; a new deposit pushes the last one out.
/// </summary>
public sealed partial class BankNotifyDialog : Dialog
{
    public const string Key = "Lobby/Bank/BankNotifyDialog";
    public const float StaySeconds = 5;

    private const float SlideSeconds = 1;
    private const float Gap = 100;

    private Node? _lastItem;

    /// <summary>Cards sliding out, which nothing starts sliding again.</summary>
    private readonly HashSet<Node> _leaving = [];

    public static BankNotifyDialog? Instance { get; private set; }

    public Node? ItemTemplate { get; set; }

    public Node? LastItem => _lastItem.OrNull();

    public void AddItem(WalletBankInNotify data, long beforeAmount)
    {
        if (_lastItem.OrNull() is { } previous)
            SlideOut(previous);
        if (ItemTemplate is not { Parent: { } parent } template)
            return;
        var bank = BankManager.Bank;
        var level = bank?.CurrentLevelConfig;
        var item = template.Copy(parent);
        item.Active = true;
        // At a table the card keeps its shape or does not show: the bank's icon counts the deposit in either way.
        if (!FitInTopBar(parent, Layout.PreferredWidth(item)) || !FitAtMachine(parent, Layout.PreferredWidth(item)))
        {
            item.Destroy();
            return;
        }
        _lastItem = item;
        var icon = item.GetInChildren<BankButton>(includeInactive: true);
        icon?.Node.Active = false;
        item.Get<Button>()?.OnClick.Add(() =>
        {
            BankDialog.CreateAndShow();
            item.Destroy();
        });
        item.Find("Button_Close")?.Get<Button>()?.OnClick.Add(() => item.Destroy());
        var height = item.SizeDelta.Y;
        item.AnchoredPosition = new(0, height + Gap);
        item.MoveAnchoredTo(Axis.Y, 0, SlideSeconds).Eased(Ease.OutCubic);
        if (bank is null || level is null)
            return;
        item.Deep("Amount")?.Get<Label>()?.Text = "+" + FormatUtil.FormatNumWithSplit(Math.Max(bank.Amount - beforeAmount, 0));
        if (item.Deep("ProgressBar")?.Get<BankProgressBar>() is { } bar)
        {
            bar.SetValue(beforeAmount, level.OutMin, level.Max, false);
            bar.SetValue(bank.Amount, level.OutMin, level.Max, true, null, _ => icon?.Node.Active = true, 1);
        }
        if (bank.Amount < level.Max && (data.BeforeAmount >= level.OutMin || bank.Amount < level.OutMin))
            Run(RemoveLater(item));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        ItemTemplate?.Active = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// At a table a card that the table's own pieces come to cover (the dealer's words, a seat) leaves at once, as a new deposit
    /// pushes it out: the table's information is never under it. At a slot machine a banner, a full-screen win or the wheel takes it
    /// away the same way.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (_lastItem.OrNull() is not { } item || _leaving.Contains(item))
            return;
        // A hosted local machine has the card at the top of its reels, which it leaves once they show a result.
        if (Slots.SlotLocalManager.ResultOnReels)
            SlideOut(item);
        if (GlobalVariable.IsOnSlot && Scenes.Find<NewSlots.SlotsMainView>() is { IsShowingWin: true })
            SlideOut(item);
        if (!GlobalVariable.IsInRoom || Scenes.Find<Room.TableView>() is not { } table)
            return;
        var card = item.WorldRect;
        if (table.NoticeClearances().Any(piece => piece.Overlaps(card)))
            SlideOut(item);
    }

    /// <summary>
    /// At a table the strip keeps to the band of the top bar's row between its pieces on the left (the way out, the stakes, and a
    /// private room's code and clock) and its buttons on the right, which the row's filler parts, and to the widest stretch of it
    /// that no piece of the table standing over the band (hold'em's dealer and words, the seats at the top) reaches into. It is
    /// never squeezed below <paramref name="need"/>, the card's own width: where the band has no such room, nothing shows.
    /// </summary>
    private static bool FitInTopBar(Node strip, float need)
    {
        if (!GlobalVariable.IsInRoom || Scenes.Find<Room.TableView>() is not { TopBarButtons: { ActiveInScene: true } row } table
            || strip.Parent is not { } root || row.Children.FirstOrDefault(static piece => piece.Name == "Filler") is not { } filler)
            return true;
        var shown = row.Children.Where(static piece => piece.ActiveInScene && piece.Name != "Filler").ToList();
        var left = shown.Where(piece => piece.SiblingIndex < filler.SiblingIndex).Select(static piece => piece.WorldRect.Max.X)
            .DefaultIfEmpty(row.WorldRect.Min.X).Max();
        var right = shown.Where(piece => piece.SiblingIndex > filler.SiblingIndex).Select(static piece => piece.WorldRect.Min.X)
            .DefaultIfEmpty(row.WorldRect.Max.X).Min();
        // Across the row, and as high as the card itself: a seat that comes up under the row but stays below the card leaves it room.
        var band = new Rect(row.WorldRect.X, strip.WorldRect.Y, row.WorldRect.Width, strip.WorldRect.Height);
        var over = table.NoticeClearances().Where(piece => piece.Min.Y < band.Max.Y && piece.Max.Y > band.Min.Y && piece.Max.X > left && piece.Min.X < right)
            .OrderBy(static piece => piece.X).ToList();
        // The free stretches between the pieces over the band; the widest takes the card.
        var (from, to, at) = (left, left, left);
        foreach (var piece in over.Append(new Rect(right, band.Y, 0, band.Height)))
        {
            if (piece.Min.X - at > to - from)
                (from, to) = (at, piece.Min.X);
            at = Math.Max(at, piece.Max.X);
        }
        return Place(strip, root, from, to, need);
    }

    /// <summary>
    /// At a slot machine the strip keeps to the band between the lobby button and the logo with the jackpot meter, so that it covers
    /// neither the meter nor a win's banner in the middle; where the band is narrower than <paramref name="need"/>, nothing shows, nor
    /// over a hosted local machine's reels while they show a result.
    /// </summary>
    private static bool FitAtMachine(Node strip, float need)
    {
        if (Slots.SlotLocalManager.ResultOnReels)
            return false;
        if (!GlobalVariable.IsOnSlot || Scenes.Find<NewSlots.SlotsMainView>() is not { } machine || machine.NoticeBand() is not { } band
            || strip.Parent is not { } root)
            return true;
        return !machine.IsShowingWin && Place(strip, root, band.Min.X, band.Max.X, need);
    }

    /// <summary>Sizes and centres the strip between two world x positions, a margin inside each; false when it would be narrower than <paramref name="need"/>.</summary>
    private static bool Place(Node strip, Node root, float from, float to, float need)
    {
        var (start, end) = (root.ToLocal(new(from, 0, 0)).X + Theme.Space.M, root.ToLocal(new(to, 0, 0)).X - Theme.Space.M);
        if (end - start < need)
            return false;
        strip.SizeDelta = strip.SizeDelta with { X = Math.Min(TableStripWidth, end - start) };
        strip.AnchoredPosition = strip.AnchoredPosition with { X = (start + end) / 2 - root.Rect.Center.X };
        return true;
    }

    private IEnumerator RemoveLater(Node item)
    {
        yield return Wait.Seconds(StaySeconds);
        if (item.IsAlive)
            SlideOut(item);
    }

    private void SlideOut(Node item)
    {
        _leaving.Add(item);
        _leaving.RemoveWhere(static gone => !gone.IsAlive);
        Tween.KillAll(item);
        item.MoveAnchoredTo(Axis.Y, item.SizeDelta.Y + Gap, SlideSeconds).OnComplete(() => item.Destroy());
    }
}
