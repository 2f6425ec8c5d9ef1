/*
 * Sends malformed variants of the server's pushes to a running client and checks after each one
 * that no exception was logged. Pushes asks the client which commands it listens to, Fill builds a
 * record for each by reflection, and Variants turns it into frames with one member removed or set
 * to null. The test sends the frames one at a time and keeps the latest in a story for the failure
 * message. At the end it walks the player back to the lobby. Frames are built lazily while the
 * test runs, on one client that keeps its state from push to push.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;
using Game.Net;
using Game.Net.Transmission;
using Journeys.Harness;
using Protocol;
using Tests.Worlds;

namespace Journeys;

/// <summary>
/// Every push that the client listens to, sent whole and then with each member missing or null in turn, in the lobby and at each
/// game's table: the client logs no exception and the player still finds the way back to the lobby. The records come from the
/// client's own command table, so a push added later is covered without a line here.
/// </summary>
[IndependentTests]
public sealed class PushJourneys
{
    /// <summary>The general pushes that travel inside "Notify", by their type, with the record of their data (null: none, or text).</summary>
    private static readonly (string Type, Type? Data)[] NotifyTypes =
    [
        (SysNotify.SysAlertShow, typeof(string)),
        (SysNotify.SysTipShow, typeof(string)),
        (FriendNotify.FriendApply, null),
        (FriendNotify.FriendApplyResult, typeof(FriendApproveRsp)),
        (FriendNotify.FriendAdd, typeof(RedisUserInfo)),
        (FriendNotify.FriendDel, typeof(string)),
        (FriendNotify.FriendOnline, typeof(RedisUserInfo)),
        (FriendNotify.FriendOffline, typeof(RedisUserInfo)),
        (DezhouNotify.DezhouAllinRateHighTip, null),
        (InviteJoinRoomNotify.InviteJoinRoom, typeof(InviteJoinRoomData)),
        (InviteJoinRoomNotify.InviteJoinRoomResult, typeof(InviteJoinRoomResultData)),
        (WalletNotify.WalletBankIn, typeof(WalletBankInNotify)),
    ];

    /// <summary>
    /// Each name is also the text of the lobby button that opens the game, so a new entry has to
    /// match that button exactly. Lobby itself is the case with nothing to click.
    /// </summary>
    public static TheoryData<string> Places() => ["Lobby", "Texas Hold'em", "Teen Patti", "Blackjack"];

    [Theory]
    [MemberData(nameof(Places))]
    public void EveryPushWithAnyMemberMissingOrNullLeavesTheGameRunning(string place)
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        // Watching is switched on before the first push, so that the checks below can see what the
        // client logs.
        client.Inside(static () => Explorer.Watch());
        if (place != "Lobby")
        {
            client.Inside(static () => HoldemPair.FrontMatchmade());
            client.Step(1);
            client.Click(place);
            client.WaitForScene("Game");
            client.Step(3);
        }
        // The ids are read after entering the table, so filled records point at this player and
        // room. In the lobby there may be no room, and then "1" stands in.
        var ids = new Ids(
            client.Inside(static () => Game.Core.GlobalVariable.User?.Id) ?? "1",
            client.Inside(static () => Game.Room.RoomManager.ComebackRoom?.RoomId ?? Game.Room.RoomManager.Room?.RoomId) ?? "1");
        var story = new Queue<string>();

        // Pushes is an iterator, so the client's listeners are read here, after the table has
        // opened, and those added by the game scene are included.
        foreach (var (command, frames) in Pushes(client, ids))
        {
            foreach (var (variant, frame) in frames)
            {
                Tell(story, $"{command} {variant}");
                journey.Server.Do(_ => Array.ForEach(journey.Server.Connections, connection => connection.Send(frame)));
                client.Step(0.1f);
                // Checking after each frame ties a failure to the variant last added to the story.
                WayHome.AssertNothingCaught(client, story);
            }
            // A further step per command gives delayed work, started by one of its frames, time to
            // fail before the next command begins.
            client.Step(1);
            WayHome.AssertNothingCaught(client, story);
        }
        WayHome.Walk(journey, client, story);
    }

    /// <summary>Each push's frames: the whole record first, then one per member left out and one per member set to null.</summary>
    private static IEnumerable<(string Command, IEnumerable<(string Variant, string Frame)> Frames)> Pushes(Client client, Ids ids)
    {
        var listened = client.Inside(static () => Listened());
        // An empty list would make the test pass without sending anything.
        Assert.NotEmpty(listened);
        foreach (var entry in listened)
        {
            var (command, typeName) = (entry[0], entry[1]);
            if (command == NotifyNet.NOTIFY)
            {
                foreach (var (type, data) in NotifyTypes)
                {
                    // The data is put in as a JSON tree, not as text, so Variants can also reach
                    // the members inside it.
                    var record = new NotifyRsp { Type = type, Data = data is null ? null : JsonValueOf(data, ids) };
                    yield return ($"{command} {type}", Variants(ToNode(record), node => ServerMessages.Legacy(command, node)));
                }
                continue;
            }

            // A command without a registered type is looked up among the tournament records by its
            // own name. If there is none either, it is skipped, while a registered name that
            // cannot be loaded throws.
            var recordType = typeName.Length == 0 ? TournamentRecord(command) : Type.GetType(typeName, throwOnError: true)!;
            if (recordType is null)
                continue;
            var filled = ToNode(Fill(recordType, ids, depth: 0));
            // Commands without a registered type are framed as typed notifications, the others in
            // the legacy form. The choice follows the same test as the record type above.
            yield return typeName.Length == 0
                ? (command, Variants(filled, node => ServerMessages.TypedNotify(command, node)))
                : (command, Variants(filled, node => ServerMessages.Legacy(command, node)));
        }
    }

    /// <summary>The commands with listeners in the client, each with the assembly-qualified name of its record, or "" for none.</summary>
    private static string[][] Listened()
    {
        // The table's private fields are read by name. Renaming _types or _listeners breaks this
        // at run time, not when building.
        var commands = NetClient.Instance.Commands;
        var types = (IDictionary)typeof(CommandTable).GetField("_types", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(commands)!;
        var listeners = (IDictionary)typeof(CommandTable).GetField("_listeners", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(commands)!;
        // Sorting gives the same order of pushes on each run, so a failure that depends on earlier
        // pushes can be repeated. Types leave the client as names because the result is plain
        // strings.
        return [.. listeners.Keys.Cast<string>().Order(StringComparer.Ordinal)
            .Select(command => new[] { command, (types.Contains(command) ? (types[command] as Type)?.AssemblyQualifiedName : null) ?? "" })];
    }

    /// <summary>
    /// Relies on the command being spelled exactly like its record type, in the same namespace and
    /// assembly as NotifyTournamentStart. Otherwise the result is null.
    /// </summary>
    private static Type? TournamentRecord(string command) => typeof(NotifyTournamentStart).Assembly.GetType($"{typeof(NotifyTournamentStart).Namespace}.{command}");

    /// <summary>
    /// Gives one frame for the whole record and two for each path, so a record with 3 paths yields
    /// 7 frames. The frame function wraps the changed tree for its command.
    /// </summary>
    private static IEnumerable<(string Variant, string Frame)> Variants(JsonNode? whole, Func<JsonNode?, string> frame)
    {
        yield return ("whole", frame(whole));
        foreach (var path in Paths(whole, ""))
        {
            yield return ($"without {path}", frame(Changed(whole, path, remove: true)));
            yield return ($"with {path} null", frame(Changed(whole, path, remove: false)));
        }
    }

    /// <summary>The paths of every member of the object tree, the first element standing for each list.</summary>
    private static IEnumerable<string> Paths(JsonNode? node, string prefix)
    {
        // Only the first item of a list is followed, under the name "0". Simple values and empty
        // lists have no children, which ends the recursion.
        IEnumerable<(string Name, JsonNode? Child)> children = node switch
        {
            JsonObject members => members.Select(member => (member.Key, member.Value)),
            JsonArray { Count: > 0 } items => [("0", items[0])],
            _ => [],
        };
        foreach (var (name, child) in children)
        {
            var path = prefix.Length == 0 ? name : $"{prefix}/{name}";
            // A list item is passed through but is not a path itself, since only object members
            // are removed or set to null. For {"a":[{"b":7}]} the paths are "a" and "a/0/b".
            if (node is JsonObject)
                yield return path;
            foreach (var inner in Paths(child, path))
                yield return inner;
        }
    }

    private static JsonNode? Changed(JsonNode? whole, string path, bool remove)
    {
        // The change is made on a copy, because the same whole tree serves the variants that
        // follow.
        var copy = whole?.DeepClone();
        var names = path.Split('/');
        // Walks the names except the last to find the object that holds the member. For "a/0/b" it
        // goes from the root to "a", then to item 0, and "b" is changed there. For a path of one
        // name the root itself is the parent.
        var parent = names[..^1].Aggregate(copy, (at, name) => at is JsonArray items ? items[int.Parse(name)] : at?[name]);
        if (parent is JsonObject members)
        {
            if (remove)
                members.Remove(names[^1]);
            else
                members[names[^1]] = null;
        }
        return copy;
    }

    private static JsonNode? ToNode(object? record) => JsonNode.Parse(JsonUtil.ToJson(record));

    private static JsonNode? JsonValueOf(Type type, Ids ids) => ToNode(Fill(type, ids, depth: 0));

    /// <summary>A record with every member set to something believable; ids name this player and this room.</summary>
    private static object? Fill(Type type, Ids ids, int depth, string name = "")
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
        {
            // The member's name decides the text: CreatorUserId gets the player's id, TargetRoomId
            // the room's, and other names "7". Matching ids let a push pass the client's checks
            // for this player or room, and "7" can also be parsed as a number.
            return name.EndsWith("RoomId", StringComparison.OrdinalIgnoreCase) ? ids.Room
                : name.EndsWith("UserId", StringComparison.OrdinalIgnoreCase) || name.Equals("Uid", StringComparison.OrdinalIgnoreCase) ? ids.User
                : "7";
        }
        if (type == typeof(bool))
            return true;
        // Takes the last value, which for an enum starting at zero with more than one value is not
        // the default.
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().LastOrDefault();
        if (type.IsPrimitive || type == typeof(decimal))
            return Convert.ChangeType(7, type, System.Globalization.CultureInfo.InvariantCulture);
        if (type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(TimeSpan))
            return Activator.CreateInstance(type);
        if (type == typeof(object) || typeof(JsonNode).IsAssignableFrom(type))
            return new JsonObject { ["value"] = 7 };
        // Stops records that contain themselves. The limit comes after the simple types, so a
        // record at depth 4 still gets its texts and numbers at depth 5, but nested records and
        // lists there become null.
        if (depth > 4)
            return null;
        if (type.IsArray)
        {
            // One item is enough, and needed: Paths finds nothing inside an empty list. The
            // member's name is passed on, so items of a list of ids are filled by the same naming
            // rule.
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Fill(type.GetElementType()!, ids, depth + 1, name), 0);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() is var definition)
        {
            var arguments = type.GetGenericArguments();
            if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>))
            {
                // A concrete Dictionary is created even when the member is declared as an
                // interface, which could not be instantiated.
                var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments))!;
                map[Fill(arguments[0], ids, depth + 1)!] = Fill(arguments[1], ids, depth + 1);
                return map;
            }
            if (typeof(IEnumerable).IsAssignableFrom(type) || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>))
            {
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(arguments[0]))!;
                list.Add(Fill(arguments[0], ids, depth + 1, name));
                return list;
            }
        }
        // Types that cannot be created without arguments become null. This comes after the
        // collection cases, because interfaces such as IReadOnlyList<> are handled there.
        if (type.IsAbstract || type.IsInterface || type.GetConstructor(Type.EmptyTypes) is null)
            return null;

        var record = Activator.CreateInstance(type)!;
        // Only properties with a public setter and no index parameters can be filled this way.
        // Others keep what the constructor gave them.
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public).Where(property => property is { CanWrite: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0))
            property.SetValue(record, Fill(property.PropertyType, ids, depth + 1, property.Name));
        return record;
    }

    private static void Tell(Queue<string> story, string what)
    {
        // Keeps the latest 20 entries: with 20 stored, the oldest leaves before the new one is
        // added.
        if (story.Count == 20)
            story.Dequeue();
        story.Enqueue(what);
    }

    private sealed record Ids(string User, string Room);
}
