using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>The lose-back offer after a table sent the player away for lack of chips: watch a video to win some of it back.</summary>
public sealed class LoseAllPanel : Dialog
{
    public const string Key = LobbyManager.LoseAllPanelKey;

    public Label? Amount { get; set; }
    public Button? TakeRewardBtn { get; set; }
    public Button? BackHallBtn { get; set; }
    public Button? WatchAdBtn { get; set; }

    /// <summary>Shows the amount to win back; the video button closes the panel and starts the ad.</summary>
    public void Show(long amount, Action onWatchAd)
    {
        Amount?.Text = FormatUtil.FormatNumWithSplit(amount);
        TakeRewardBtn?.Node.Active = false;
        BackHallBtn?.OnClick.Set(Close);
        WatchAdBtn?.OnClick.Set(() =>
        {
            Close();
            onWatchAd();
        });
        Show();
    }

    /// <summary>Moves the lobby's queue on, whichever way the panel closes.</summary>
    public override void Close()
    {
        var shown = IsShown;
        base.Close();
        if (shown && !IsShown)
            DialogEvent.Trigger(DialogEventTypes.Close);
    }

    [Template(Key)]
    internal static Node Build(LoseAllPanel panel)
    {
        panel.Amount = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Amount");
        panel.BackHallBtn = Ui.Button("Back to Lobby", null, ButtonKind.Plain);
        panel.WatchAdBtn = Ui.Button("Watch to Win Back", null, ButtonKind.Main, Icon.Video);
        panel.TakeRewardBtn = Ui.Button("Take", null, ButtonKind.Gold);
        var amount = Ui.Row(Space.M, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 64).Node, panel.Amount.Node).Justified(Justify.Center);
        var window = Ui.Window("Bad Luck", panel.Close,
            Ui.Hint("Watch a short video and get some of your chips back", TextAlign.Center).Node, amount,
            Ui.Row(Space.L, panel.BackHallBtn.Node, panel.TakeRewardBtn.Node, panel.WatchAdBtn.Node).Justified(Justify.Center));
        panel.DestroyOnClose = true;
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var panel = UIUtil.CreateDialog<LoseAllPanel>(Key)!;
        panel.Show(25_000, () => { });
        return panel.Node;
    }
}
