using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

/// <summary>A seat's chips counting to a new balance: a gain pulses the label at its own pace while it counts for a second.</summary>
public sealed class SeatScoreTests : StageTest
{
    [Fact]
    public void A_gain_pulses_the_label_at_four_scale_units_a_second_and_counts_up_over_a_second()
    {
        var seat = Templates.Instantiate(PlayerView.Key, Scenes.Root)!.Get<PlayerView>()!;
        var player = Seated("b", 2);
        player.GameWalletType = nameof(WalletType.Sub1);
        player.Wallets = [new Wallet { Type = player.GameWalletType, Amount = 1_000 }];
        seat.RefreshData(player, false);
        Tick();
        var label = seat.Score!;

        seat.SetPlayerScoreWithAnimation(1_500);
        Assert.Equal(1.2f, label.Node.LocalScale.X, 2);
        // A leg from 1.2 to 1 on both axes is 0.28 scale units long, so it takes 0.07 s.
        Tick(2);
        Assert.InRange(label.Node.LocalScale.X, 1, 1.05f);
        Tick(28);
        Assert.Equal("1,500", label.Text);
        Assert.Equal(1, label.Node.LocalScale.X, 2);
    }
}
