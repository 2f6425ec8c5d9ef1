using Game.Lobby.Transmission;
using PracticeServer.Rooms;

namespace PracticeServer.Slots;

/// <summary>
/// Regulars who sit at the slot machines: they are on each machine's chat channel, spin now and then with chips of their own,
/// post each spin as a "Bet" message that the hall's feed also gets, and cheer a big win. Their spins draw on the machine's real
/// game and jackpot, but their chips are counted apart from their accounts, so nothing of a card table changes.
/// </summary>
public sealed class SlotCrowd : Area
{
    public const string Channel = "slot_";
    public const string HallChannel = "slot_chat";
    private const string BetType = "Bet";
    private const int PerMachine = 4;
    private const double MinSeconds = 3;
    private const double MaxSeconds = 8;
    private const int Cheer = 5;

    private static readonly string[] Cheers = ["Nice one!", "Wow!", "Lucky!", "The reels love you", "GG"];

    private readonly List<Regular> _regulars = [];

    /// <summary>Whether the regulars spin; tests that want a quiet machine turn them off.</summary>
    public bool Playing { get; set; } = true;

    protected override void Register()
    {
        var robots = Server.Accounts.Robots.Reverse().ToList();
        var machines = SlotMachines.All;
        for (var index = 0; index < machines.Count * PerMachine && index < robots.Count; index++)
        {
            var (robot, machine) = (robots[index], machines[index % machines.Count]);
            var regular = new Regular(robot, machine, new SlotSeat(), new CountedWallet(robot.Balance(WalletType.Sub1)));
            _regulars.Add(regular);
            Server.Area<SlotArea>().Sit(robot, machine);
            Server.Area<ChatArea>().Join(robot, new ChatJoinChannelPara
            {
                ChannelId = Channel + machine.Id,
                UserId = robot.Id,
                UserName = robot.Nickname,
                UserIcon = robot.Avatar,
                Data = JsonUtil.ToJson(Content(regular, 0, 0)),
            });
        }
        foreach (var machine in machines)
            Next(machine);
    }

    private static SlotContent Content(Regular regular, long bet, long win) => new()
    {
        UserId = regular.Account.Id,
        UserName = regular.Account.Nickname,
        UserIcon = regular.Account.Avatar,
        MachineId = regular.Machine.Id,
        WalletAmount = regular.Chips.Balance,
        BetAmount = bet,
        WinAmount = win,
    };

    private void Next(SlotMachine machine) =>
        Server.Later(TimeSpan.FromSeconds(MinSeconds + Server.Random.NextDouble() * (MaxSeconds - MinSeconds)), () =>
        {
            var seated = _regulars.Where(regular => regular.Machine == machine).ToList();
            if (Playing && seated.Count > 0)
                Play(seated[Server.Random.Next(seated.Count)]);
            Next(machine);
        });

    private void Play(Regular regular)
    {
        var machine = regular.Machine;
        var bet = machine.BetOptions[Math.Min(machine.RecommendBetIndex(regular.Chips.Balance) + Server.Random.Next(3), machine.BetOptions.Length - 1)];
        var reply = Server.Area<SlotArea>().Spin(machine, regular.Seat, regular.Chips, bet);
        if (reply.Code != Response.OK)
        {
            regular.Chips.Credit(machine.TopStake * 50);
            return;
        }

        var win = reply.LineWinAmount + reply.JackpotAmount;
        var chat = Server.Area<ChatArea>();
        chat.Say(Channel + machine.Id, regular.Account, BetType, JsonUtil.ToJson(Content(regular, reply.TotalBet, win)), HallChannel);
        if (win >= Cheer * reply.TotalBet)
        {
            var neighbour = _regulars.FirstOrDefault(other => other.Machine == machine && other != regular);
            if (neighbour is not null)
                chat.Say(Channel + machine.Id, neighbour.Account, nameof(ChatTypes.Text), Cheers[Server.Random.Next(Cheers.Length)]);
        }
    }

    private sealed record Regular(Account Account, SlotMachine Machine, SlotSeat Seat, CountedWallet Chips);
}
