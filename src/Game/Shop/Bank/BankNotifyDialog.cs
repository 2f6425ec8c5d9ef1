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
        FitInTopBar(parent);
        var item = template.Copy(parent);
        item.Active = true;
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
    /// At a table the strip keeps to the band of the top bar's row between its pieces on the left (the way out, the stakes, and a
    /// private room's code and clock) and its buttons on the right, which the row's filler parts, and stops short of what a game
    /// stands over the band beside those buttons, such as hold'em's dealer.
    /// </summary>
    private static void FitInTopBar(Node strip)
    {
        if (!GlobalVariable.IsInRoom || Scenes.Find<Room.TableView>() is not { TopBarButtons: { ActiveInScene: true } row } table
            || strip.Parent is not { } root || row.Children.FirstOrDefault(static piece => piece.Name == "Filler") is not { } filler)
            return;
        var shown = row.Children.Where(static piece => piece.ActiveInScene && piece.Name != "Filler").ToList();
        var left = shown.Where(piece => piece.SiblingIndex < filler.SiblingIndex).Select(static piece => piece.WorldRect.Max.X)
            .DefaultIfEmpty(row.WorldRect.Min.X).Max();
        var band = row.WorldRect;
        var over = table.OverTopBar.Where(piece => piece is { IsAlive: true, ActiveInScene: true } && piece.WorldRect.Min.Y < band.Max.Y
            && piece.WorldRect.Max.Y > band.Min.Y && piece.WorldRect.Min.X > left);
        var right = shown.Where(piece => piece.SiblingIndex > filler.SiblingIndex).Concat(over).Select(static piece => piece.WorldRect.Min.X)
            .DefaultIfEmpty(row.WorldRect.Max.X).Min();
        var from = root.ToLocal(new(left, 0, 0)).X + Theme.Space.M;
        var to = root.ToLocal(new(right, 0, 0)).X - Theme.Space.M;
        if (to <= from)
            return;
        strip.SizeDelta = strip.SizeDelta with { X = Math.Min(TableStripWidth, to - from) };
        strip.AnchoredPosition = strip.AnchoredPosition with { X = (from + to) / 2 - root.Rect.Center.X };
    }

    private IEnumerator RemoveLater(Node item)
    {
        yield return Wait.Seconds(StaySeconds);
        if (item.IsAlive)
            SlideOut(item);
    }

    private static void SlideOut(Node item)
    {
        Tween.KillAll(item);
        item.MoveAnchoredTo(Axis.Y, item.SizeDelta.Y + Gap, SlideSeconds).OnComplete(() => item.Destroy());
    }
}
