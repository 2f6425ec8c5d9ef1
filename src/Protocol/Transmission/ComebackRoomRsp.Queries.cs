namespace Game.Net.Transmission;

public sealed partial class ComebackRoomRsp
{
    private ParameterPack? _rules;

    /// <summary>The common rules, parsed once.</summary>
    public ParameterPack? Rules() => _rules ??= GetRules<ParameterPack>();

    /// <summary>A game's own rules, parsed anew.</summary>
    public T? GetRules<T>() => JsonUtil.FromJson<T>(RulesStr);

    public PlayerRsp? GetHostPlayer() => Players?.Find(player => player.UserId == HostId);
}
