using Engine.Sound;
using Engine.Widgets;
using Game.Lobby;
using Game.Shop;
using Game.Tests.Lobby;

namespace Game.Tests.Core;

/// <summary>The free-chips pop-up that follows a cancelled order.</summary>
public sealed class FreeChipsDialogTests : LobbyTest
{
    [Fact]
    public void OffersOnlyWhatThisInstallationHasAndItsShopButtonOpensTheFreeChips()
    {
        var reasons = UIUtil.CreateDialog<CancelOrderSelectDialog>(CancelOrderSelectDialog.Key)!;
        reasons.ShowFreePanel();
        Tick(3);
        var popup = Dialog.Top!;
        Assert.True(popup.IsShown);
        Button Find(string name) => popup.Node.Subtree(includeInactive: true).Select(node => node.Get<Button>()).OfType<Button>().First(button => button.Node.Name == name);
        Assert.True(Find("ExchangeBtn").IsRunning);
        // No web notice is held, so its button would lead nowhere; the mini slot is always there.
        Assert.False(Find("NoticeBtn").Node.Active);
        Assert.True(Find("SlotBtn").Node.Active);

        Find("ExchangeBtn").Click();
        Tick(3);
        Assert.False(popup.IsShown);
        Assert.IsType<ShopPanel>(Dialog.Top);
    }

    [Fact]
    public void TheNoticeAndMiniSlotButtonsClickBeforeTheyOpenAndCloseIsSilent()
    {
        var entry = Node.Create("Entry").Add(new FreeChipsDialogEntry());
        // The sound that each button plays first, if any; the mini slot plays its own opening sound after the click.
        (string Button, Action Press, string? First)[] cases =
        [
            ("notice", entry.ShowNoticeDialog, UiSounds.ButtonClick),
            ("mini slot", entry.ShowSlotDialog, UiSounds.ButtonClick),
            ("close", entry.Close, null),
        ];
        foreach (var (button, press, first) in cases)
        {
            var heard = new List<string>();
            void Heard(string name) => heard.Add(name);
            Audio.Mixer.Played += Heard;
            Audio.Mixer.Missed += Heard;
            try
            {
                press();
            }
            finally
            {
                Audio.Mixer.Played -= Heard;
                Audio.Mixer.Missed -= Heard;
            }
            Assert.True(first is null ? heard.Count == 0 : heard.FirstOrDefault() == first, $"{button}: heard {string.Join(", ", heard)}");
        }
    }
}
