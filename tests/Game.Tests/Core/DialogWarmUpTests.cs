using Engine.Graphics;
using Game.Player.Card;
using Game.Player.Settings;
using Game.Shop;
using Game.Tests.Lobby;

namespace Game.Tests.Core;

public sealed class DialogWarmUpTests : LobbyTest
{
    [Fact]
    public void A_screen_builds_its_first_dialogs_ahead_and_their_first_opening_takes_them_with_their_creation_still_to_come()
    {
        DialogWarmUp.Begin(GlobalVariable.LobbyScene);
        var parked = Scenes.Find(nameof(DialogWarmUp))!.Find("Parked")!;
        Tick(5);
        Assert.Empty(parked.Children);
        Tick(30);
        Assert.Equal(["SettingPanel", "BankDialog", "ShopPanel", "PlayerPanel"], parked.Children.Select(child => child.Name));
        var built = parked.Children[1];
        Assert.False(built.ActiveInScene);
        Assert.Null(built.Get<Canvas>());

        var bank = UIUtil.CreateDialog<BankDialog>(BankDialog.Key)!;
        Assert.Same(built, bank.Node);
        Assert.Same(UIUtil.GetDialogCanvas(), bank.Node.Parent);
        // Its creation step ran as it was taken: it has its canvas and waits hidden to be shown.
        Assert.NotNull(bank.Node.Get<Canvas>());
        bank.Show();
        Tick();
        Assert.True(bank.IsShown);

        // Only the first opening finds one; the next is built as ever.
        var again = UIUtil.CreateDialog<BankDialog>(BankDialog.Key)!;
        Assert.NotSame(bank, again);
        Assert.Equal(3, parked.Children.Count);
        Assert.Same(parked.Children[0], UIUtil.CreateDialog<SettingPanel>(SettingPanel.Key)!.Node);
        Assert.Same(parked.Children[1], UIUtil.CreateDialog<PlayerPanel>(PlayerPanel.Key)!.Node);
    }
}
