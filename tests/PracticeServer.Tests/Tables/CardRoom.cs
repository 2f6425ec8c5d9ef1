/*
 * Gives each test a server of its own in a temporary folder, with helpers to sign in, deal, move
 * time and restart. The test framework makes a new instance for each test case, so nothing is
 * shared between cases. The clock, folder, errors, rounds and reports belong to the instance and
 * outlive a restart, while Host is replaced. Handler errors are only collected as they happen and
 * fail the test in Dispose.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Game.Common.Http;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;
using PracticeServer.Testing;

namespace PracticeServer.Tests;

/// <summary>A seeded practice server on a manual clock, which fails the test if any handler or timer throws.</summary>
public abstract class CardRoom : IDisposable
{
    protected const string Holdem = "101";
    protected const string ShortDeck = "201";
    protected const string ClassicPatti = "301";
    protected const string GoldPatti = "401";
    protected const string Blackjack = "501";
    protected const string Tournament = "701";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly List<Exception> _errors = [];

    /// <summary>
    /// Field and property initializers run before this constructor, so the folder, clock and lists
    /// are ready for Start.
    /// </summary>
    protected CardRoom() => Start();

    protected FakeTimeProvider Clock { get; } = new();
    protected PracticeHost Host { get; private set; } = null!;
    protected List<RoundFinished> Rounds { get; } = [];

    /// <summary>What the server said of its data at each start.</summary>
    protected List<string> Reports { get; } = [];

    protected string DataFolder => _folder.FullName;
    /// <summary>
    /// Fetched anew at each use, because a restart replaces the server and its script.
    /// </summary>
    protected TableScript Script => Host.Do(server => server.Area<RoomArea>().Script);

    /// <summary>Calls a REST path as the signed-in player and gives the whole reply.</summary>
    protected async Task<JsonNode> Post(ProtocolClient player, string path, object body)
    {
        using var http = new HttpClient();
        var token = Host.Do(server => server.Accounts.IssueToken(server.Accounts.Find(player.UserId)!));
        http.DefaultRequestHeaders.Add("Authorization", $"Bearer {token}");
        http.DefaultRequestHeaders.Add("uid", player.UserId);
        using var reply = await http.PostAsJsonAsync(Host.ApiUrl + path, body);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }

    public void Dispose()
    {
        // The server stops first, so that it no longer uses the folder and its last errors are
        // collected. The check comes last, so the folder is deleted even when the test fails.
        Host.Dispose();
        _folder.Delete(recursive: true);
        Assert.True(_errors.Count == 0, $"{_errors.FirstOrDefault()}");
        GC.SuppressFinalize(this);
    }

    protected void Restart(Action? whileStopped = null)
    {
        Host.Dispose();
        whileStopped?.Invoke();
        Start();
    }

    protected ProtocolClient SignIn(string name) => new(Host, name);

    protected TableState Table(ProtocolClient player) => Script.StateOf(player.UserId)!;

    protected long Balance(ProtocolClient player, WalletType wallet = WalletType.Sub1) =>
        Host.Do(server => server.Accounts.Find(player.UserId)!.Balance(wallet));

    /// <summary>Seats people in this order at a table without robots, and deals the first round.</summary>
    protected ProtocolClient[] Deal(string gameId, int people, long bet = 0, params long[] stacks)
    {
        Script.RobotCount = 0;
        var players = Enumerable.Range(1, people).Select(number => SignIn($"Player{number}")).ToArray();
        Array.ForEach(players, player => player.JoinMatch(gameId));
        // Stacks are set after joining and before the stakes. Zip ends with the shorter list, so
        // players without a given stack keep theirs.
        foreach (var (player, stack) in players.Zip(stacks))
            Script.SetStack(player.UserId, stack);
        Array.ForEach(players, player => player.Ready(bet));
        RunUntil(() => Table(players[0]).Round == 1);
        return players;
    }

    protected void RunUntil(Func<bool> done, int seconds = 300)
    {
        // The condition is tested before time moves, so one that already holds costs no time. A
        // limit of 5 allows five steps and six tests.
        for (; !done(); seconds--)
        {
            Assert.True(seconds > 0, "The table never got there.");
            Clock.Advance(TimeSpan.FromSeconds(1));
        }
    }

    private void Start()
    {
        Host = PracticeHost.Start(new PracticeOptions(_folder.FullName) { Clock = Clock, Seed = 7, OnError = _errors.Add, Report = Reports.Add });
        // The subscription belongs to one server, so it is made again at each start.
        Host.Do(server => server.Events.On<RoundFinished>(Rounds.Add));
    }
}
