using Game.NewSlots;
using Game.Tests.Room;

namespace Game.Tests.SlotMachines;

/// <summary>A practice table set up for a slot machine: it starts from the lobby, keeps the machine's spin replies and reads the server's chips.</summary>
public abstract class MachineTableTest : PracticeTableTest
{
    protected MachineTableTest(int seed) : base(seed: seed) => (GlobalVariable.LastScene, GlobalVariable.CurrentScene) = (null, GlobalVariable.LobbyScene);

    /// <summary>The spin replies heard since <see cref="Keep"/> was subscribed.</summary>
    protected List<SlotBetRsp> Replies { get; } = [];

    public override void Dispose()
    {
        SlotsNet.OnBet -= Keep;
        (GlobalVariable.LastScene, GlobalVariable.CurrentScene) = (null, null);
        base.Dispose();
    }

    protected void Keep(SlotBetRsp? reply)
    {
        if (reply is not null)
            Replies.Add(reply);
    }

    protected long ServerWallet => Server.Do(server => server.Accounts.Find(UserId)!.Balance(WalletType.Sub1));
}
