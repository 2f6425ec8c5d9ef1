namespace Varnel;

/// <summary>The standalone machine's sound master: the player's switches stand as they were left.</summary>
public class SoundMaster : Slots.Kit.SoundMaster
{
    public SoundMaster() => switchOnAtWake = false;
}
