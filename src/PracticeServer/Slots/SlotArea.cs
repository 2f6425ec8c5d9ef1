using Game.NewSlots;

namespace PracticeServer.Slots;

/// <summary>
/// The slot hall's machines: a machine's state for the player ("SlotRefresh"), its spins ("SlotBet", answered by a push), and who
/// is at which machine ("SlotEnter", "SlotLeave"), which friends see.
/// </summary>
public sealed class SlotArea : Area
{
    private const string NoSuchMachine = "There is no such machine";

    private readonly Dictionary<Account, string> _onMachine = [];
    private readonly Queue<SlotForce> _forced = new();
    private Dictionary<string, SlotGame> _games = [];

    /// <summary>The next spins, on whichever machine, show these in order: for tests.</summary>
    public void Force(params SlotForce[] next)
    {
        lock (_forced)
        {
            foreach (var force in next)
                _forced.Enqueue(force);
        }
    }

    /// <summary>The machine that a player is at, as friends see it; none away from the machines.</summary>
    public string? MachineOf(Account account) => _onMachine.GetValueOrDefault(account);

    /// <summary>The machine's shared jackpot pool.</summary>
    public long Jackpot(SlotMachine machine) => Server.Shared<SlotJackpots>().Pools.GetValueOrDefault(machine.Id, machine.JackpotSeed);

    /// <summary>Plays one spin at the machine, moving the wallet and the machine's jackpot.</summary>
    public SlotBetRsp Spin(SlotMachine machine, SlotSeat seat, ISlotWallet wallet, long betPerLine, SlotForce? force = null)
    {
        var jackpot = Jackpot(machine);
        var reply = _games[machine.Id].Play(seat, betPerLine, wallet, ref jackpot, force);
        Server.Shared<SlotJackpots>().Pools[machine.Id] = jackpot;
        return reply;
    }

    /// <summary>Shows a player at the machine, as friends see it.</summary>
    public void Sit(Account account, SlotMachine machine) => _onMachine[account] = machine.Id;

    protected override void Register()
    {
        _games = SlotMachines.All.ToDictionary(machine => machine.Id, machine => new SlotGame(machine, new Random(Server.Random.Next())));
        Command(SlotsCmdType.REFRESH, Refresh);
        Command(SlotsCmdType.BET, Bet);
        Command(SlotsCmdType.ENTER, call => Seat(call, enter: true));
        Command(SlotsCmdType.LEAVE, call => Seat(call, enter: false));
        Server.Events.On<WentOffline>(gone => _onMachine.Remove(gone.Account));
    }

    private static SlotSeat Seat(Account account, SlotMachine machine)
    {
        var seats = account.Data<SlotSeats>().Machines;
        if (!seats.TryGetValue(machine.Id, out var seat))
            seats[machine.Id] = seat = new SlotSeat();
        return seat;
    }

    private void Refresh(SocketCall call)
    {
        var request = StrictWire.Read<BaseSlotData>(call.Read<JsonObject>(), Response.CodeErr, "machineId");
        var account = call.Account;
        if (SlotMachines.Find(request.MachineId) is not { } machine)
            throw new Refusal(Response.CodeErr, NoSuchMachine);
        call.Reply(new SlotRefreshRsp
        {
            Code = Response.OK,
            MachineId = machine.Id,
            SlotsParameter = machine.ToConfig(),
            Player = _games[machine.Id].PlayerOf(Seat(account, machine), account.Balance(WalletType.Sub1), Jackpot(machine)),
        });
    }

    private void Bet(SocketCall call)
    {
        var request = StrictWire.Read<SlotBetPara>(call.Read<JsonObject>(), Response.CodeErr, "machineId", "betPerLine");
        var account = call.Account;
        if (SlotMachines.Find(request.MachineId) is not { } machine)
            throw new Refusal(Response.CodeErr, NoSuchMachine);

        SlotForce? force;
        lock (_forced)
            _forced.TryDequeue(out force);
        if (force is { Silent: true })
            return;
        if (force?.Code is { } code)
            throw new Refusal(code);
        var reply = Spin(machine, Seat(account, machine), new AccountWallet(account), request.BetPerLine, force);
        account.Push(SlotsCmdType.BET, reply);
        if (reply.Code == Response.OK)
            Server.Events.Publish(new SlotSpun(account));
    }

    // A one-way command: a malformed one changes nothing and is not answered.
    private void Seat(SocketCall call, bool enter)
    {
        BaseSlotData request;
        try
        {
            request = StrictWire.Read<BaseSlotData>(call.Read<JsonObject>(), Response.CodeErr, "machineId");
        }
        catch (Refusal)
        {
            return;
        }

        var account = call.Account;
        if (enter && SlotMachines.Find(request.MachineId) is { } machine)
            Sit(account, machine);
        else if (!enter && _onMachine.GetValueOrDefault(account) == request.MachineId)
            _onMachine.Remove(account);
    }

    /// <summary>A player's state on each machine.</summary>
    private sealed class SlotSeats
    {
        public Dictionary<string, SlotSeat> Machines { get; set; } = [];
    }

    /// <summary>Each machine's jackpot pool.</summary>
    private sealed class SlotJackpots
    {
        public Dictionary<string, long> Pools { get; set; } = [];
    }

    private sealed class AccountWallet(Account account) : ISlotWallet
    {
        public long Balance => account.Balance(WalletType.Sub1);

        public void Debit(long amount)
        {
            if (!account.TryDebit(WalletType.Sub1, amount))
                throw new InvalidOperationException("A stake was taken from a wallet that cannot cover it.");
        }

        public void Credit(long amount) => account.Credit(WalletType.Sub1, amount);
    }
}
