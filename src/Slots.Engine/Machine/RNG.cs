namespace Game.Slots;

public enum RNGType
{
    /// <summary>The stage's uniform generator.</summary>
    EngineRandom = 0,
    MersenneTwister = 1,
}

/// <summary>
/// One stop per reel, drawn afresh on every frame; a spin takes the stops of the moment it starts, so its outcome is as uniform as
/// the generator.
/// </summary>
public class RNG
{
    public readonly int[] randSymb;
    public readonly RNGType rngType;
    public readonly Action UpdateRNGAction;
    public readonly ReelData[] reelsData;
    public readonly RandomMT? randomMT;
    public int rand;

    public RNG(RNGType rngType, ReelData[] reelsData)
    {
        this.rngType = rngType;
        this.reelsData = reelsData;
        randSymb = new int[reelsData.Length];
        if (rngType == RNGType.MersenneTwister)
        {
            randomMT = new RandomMT();
            UpdateRNGAction = UpdateMT;
        }
        else
        {
            UpdateRNGAction = UpdateEngine;
        }
    }

    public void Update() => UpdateRNGAction();

    /// <summary>The live stops, overwritten by the next <see cref="Update"/>.</summary>
    public int[] GetRandSymbols() => randSymb;

    private void UpdateEngine()
    {
        for (var i = 0; i < reelsData.Length; i++)
        {
            rand = Rng.Range(0, reelsData[i].Length);
            randSymb[i] = rand;
        }
    }

    private void UpdateMT()
    {
        for (var i = 0; i < reelsData.Length; i++)
        {
            var length = reelsData[i].Length;
            rand = length > 0 ? randomMT!.RandomRange(0, length - 1) : 0;
            randSymb[i] = rand;
        }
    }
}
