namespace PracticeServer.Player;

/// <summary>The player's props: the list, using them up at the tables, and choosing the one in use of each kind.</summary>
public sealed class PropArea : Area
{
    public const string UserPropsPath = ApiPaths.URI_USER_PROP;
    public const string ConsumePath = ApiPaths.URI_USER_PROP_CONSUME;
    public const string SetUsedPath = ApiPaths.URI_USER_PROP_SET_USED;

    private const long Day = 24 * 3600;

    /// <summary>What a new player finds in the backpack: (prop, amount, seconds, for ever).</summary>
    private static readonly (string PropId, int Amount, long Seconds, bool Forever)[] Starter =
    [
        ("4041", 0, 7 * Day, false),
        ("4042", 0, 2 * Day, false),
        ("4032", 0, 0, true),
        ("4022", 0, 3 * Day, false),
        ("4052", 0, Day, false),
        ("6011", 20, 0, false),
        ("1", 5, 0, false),
        ("2", 3, 0, false),
    ];

    /// <summary>Head frames that the seated robots wear, picked by their id.</summary>
    private static readonly string[] RobotFrames = ["4041", "4042", "4043", "4044", "4045", "4040"];

    protected override void Register()
    {
        Server.Events.On<AccountCreated>(happening => GiveStarter(happening.Account));
        Rest(UserPropsPath, call => List(call.Account));
        Rest(ConsumePath, call => Consume(call.Account, call.Text("propId"), (int)call.Number("amount")));
        Rest(SetUsedPath, call => SetUsed(call.Account, call.Text("propId")));
    }

    public override void Describe(Account account, UserEntity user)
    {
        if (account.IsRobot)
            DressRobot(account);
        user.Props = List(account);
    }

    /// <summary>The prop in use of a kind, the kind's default when none is marked; null when the kind has no default either.</summary>
    public string? InUse(Account account, PropType type)
    {
        var name = type.ToString();
        var marked = account.Data<HeldProps>().Props.Find(held => held.InUse && Catalogue(held.PropId)?.Type == name);
        return marked?.PropId ?? Props.FirstOrDefault(prop => prop.Type == name && prop.IsOwned)?.Id;
    }

    /// <summary>Credits a prop of the catalogue; false for an id that it lacks.</summary>
    public bool Grant(Account account, string propId, int amount, long durationSeconds, bool neverExpired)
    {
        if (Catalogue(propId) is not { } prop)
            return false;
        account.Data<HeldProps>().Grant(prop, amount, durationSeconds, neverExpired, Server.Now);
        return true;
    }

    private IEnumerable<PropEntity> Props => Server.Catalog.PropCategories?.SelectMany(category => category.Props ?? []) ?? [];

    private PropEntity? Catalogue(string? id) => Props.FirstOrDefault(prop => prop.Id == id);

    private List<UserPropEntity> List(Account account)
    {
        var held = account.Data<HeldProps>();
        held.DropSpent(Server.Now);
        return [.. held.Props.Select(entry => (entry, prop: Catalogue(entry.PropId))).Where(pair => pair.prop is not null).Select(pair => new UserPropEntity
        {
            PropId = pair.entry.PropId,
            Amount = pair.entry.Amount,
            ExpireTimestamp = pair.entry.NeverExpired ? 0 : pair.entry.ExpireTimestamp,
            RestTime = pair.entry.IsTimedAt(Server.Now) ? pair.entry.ExpireTimestamp - Server.Now.ToUnixTimeSeconds() : 0,
            IsNeverExpired = pair.entry.NeverExpired,
            IsUse = pair.entry.InUse,
            Type = pair.prop!.Type,
        })];
    }

    private void Consume(Account account, string propId, int amount)
    {
        if (Catalogue(propId) is not { } prop)
            throw new Refusal(RestCode.NotFound, "No such prop");
        if (prop.IsOwned)
            return;
        var held = account.Data<HeldProps>().Props.Find(entry => entry.PropId == propId) ?? throw new Refusal("Prop not owned");
        if (held.NeverExpired || held.IsTimedAt(Server.Now))
            return;
        if (amount < 1 || held.Amount < amount)
            throw new Refusal("Not enough props");
        held.Amount -= amount;
    }

    private void SetUsed(Account account, string propId)
    {
        if (Catalogue(propId) is not { } prop)
            throw new Refusal(RestCode.NotFound, "No such prop");
        var props = account.Data<HeldProps>().Props;
        var chosen = props.Find(entry => entry.PropId == propId);
        if (!prop.IsOwned && (chosen is null || !(chosen.NeverExpired || chosen.IsTimedAt(Server.Now) || chosen.Amount > 0)))
            throw new Refusal("This prop has expired");
        foreach (var entry in props.Where(entry => Catalogue(entry.PropId)?.Type == prop.Type))
            entry.InUse = !prop.IsOwned && entry == chosen;
    }

    // Robots are made without the sign-up event, so they are dressed when first described.
    private void DressRobot(Account account)
    {
        var held = account.Data<HeldProps>();
        var frame = RobotFrames[(int)((uint)StableHash(account.Id) % RobotFrames.Length)];
        if (held.Props.Count > 0 || Catalogue(frame) is not { IsOwned: false } prop)
            return;
        held.Grant(prop, 0, 0, true, Server.Now);
        held.Props[^1].InUse = true;
    }

    private void GiveStarter(Account account)
    {
        var held = account.Data<HeldProps>();
        foreach (var (propId, amount, seconds, forever) in Starter)
        {
            if (Catalogue(propId) is { } prop)
                held.Grant(prop, amount, seconds, forever, Server.Now);
        }
    }

    private static int StableHash(string text) => text.Aggregate(17, (hash, c) => unchecked(hash * 31 + c));
}
