namespace PracticeServer.Slots;

/// <summary>A player's state on one machine: free spins left, the bet they are played at, and the last bet.</summary>
public sealed class SlotSeat
{
    public int FreeSpins { get; set; }
    public int FreeSpinBetIndex { get; set; }
    public int LastBetIndex { get; set; } = -1;
}

/// <summary>Where a spin takes its stake and puts its win.</summary>
public interface ISlotWallet
{
    long Balance { get; }

    void Debit(long amount);

    void Credit(long amount);
}

/// <summary>Chips counted apart from any account: a robot's at the machines, or a simulation's.</summary>
public sealed class CountedWallet(long balance) : ISlotWallet
{
    public long Balance { get; set; } = balance;

    public void Debit(long amount) => Balance -= amount;

    public void Credit(long amount) => Balance += amount;
}
