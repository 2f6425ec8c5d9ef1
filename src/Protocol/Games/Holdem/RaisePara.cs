namespace Protocol.Holdem;

/// <summary>A raise, as the chips added now.</summary>
public sealed class RaisePara
{
    public long RaiseAmount { get; set; }
}
