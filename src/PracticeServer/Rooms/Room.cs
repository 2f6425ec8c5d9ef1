using PracticeServer.Games;
using PracticeServer.Games.Blackjack;
using PracticeServer.Games.Holdem;
using PracticeServer.Games.TeenPatti;

namespace PracticeServer.Rooms;

/// <summary>A table with its seats, watchers and rounds. A subclass says who may sit and how long it lasts.</summary>
public abstract partial class Room
{
    private readonly List<Occupant> _occupants = [];

    private protected Room(Server server, RoomTerms terms)
    {
        Server = server;
        Terms = terms;
        Rules = terms.ReadRules<ParameterPack>();
        BasicPoint = terms.Session.BasicPoint;
        CreateTime = Now;
        Timers = new Timers(server);
        _countdown = new Timers(server);
        _robotBets = new Timers(server);
        Dealer = terms.Game.RuleId switch
        {
            RoomTerms.TeenPatti => new TeenPattiGame(this),
            RoomTerms.Holdem or RoomTerms.ShortDeck => new HoldemGame(this),
            RoomTerms.Blackjack => new BlackjackGame(this),
            _ => throw new Refusal(Response.RoomInvalid),
        };
    }

    /// <summary>Also the id of the room's chat channel.</summary>
    public string Id { get; } = Guid.NewGuid().ToString("N");

    public RoomTerms Terms { get; }
    public ParameterPack Rules { get; }
    public abstract RoomTypes Type { get; }

    /// <summary>The six digits by which a private room is joined.</summary>
    public string Code { get; private protected init; } = "";

    public RoomStatus Status { get; private set; } = RoomStatus.Preparing;
    public int BasicPoint { get; private protected set; }
    public int CurrentRound { get; private set; }
    public IReadOnlyList<Occupant> Occupants => _occupants;
    public IEnumerable<Occupant> Seated => _occupants.Where(occupant => occupant.IsSeated).OrderBy(occupant => occupant.Position);

    /// <summary>The latest gift to the whole table, which every room record repeats.</summary>
    public SendAllGiftInRoomInfo? GiftToAll { get; set; }

    internal Server Server { get; }
    internal CardGame Dealer { get; }
    internal TableScript Script => Server.Area<RoomArea>().Script;
    internal IEnumerable<Occupant> People => _occupants.Where(occupant => !occupant.IsRobot);

    private protected Timers Timers { get; }
    private protected long Now => Server.Now.ToUnixTimeMilliseconds();
    private protected long CreateTime { get; }

    public Occupant? Find(Account account) => _occupants.Find(occupant => occupant.Account == account);

    public void Broadcast(string command, object data) => Broadcast(command, _ => data);

    /// <summary>Sends each person in the room a record of their own, built from their user id.</summary>
    public void Broadcast(string command, Func<string, object> dataFor)
    {
        foreach (var viewer in People.Where(viewer => viewer.IsPresent))
            viewer.Account.Push(command, dataFor(viewer.Id));
    }

    private protected virtual void Close()
    {
        Status = RoomStatus.Dismissed;
        Timers.Clear();
        _countdown.Clear();
        _robotBets.Clear();
        var gone = _occupants.Select(occupant => occupant.Account).ToArray();
        _occupants.ForEach(occupant => occupant.Settle());
        _occupants.Clear();
        Server.Area<RoomArea>().Retire(this);
        Array.ForEach(gone, account => TellFriendsWhereabouts(account, here: false));
    }

    private void TellOthers(Occupant subject, string command, object data)
    {
        foreach (var viewer in People.Where(viewer => viewer != subject))
            viewer.Account.Push(command, data);
    }
}
