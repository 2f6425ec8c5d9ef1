/*
 * Plays the slot machines, the mini slot and spins reported by the device as signed-in clients,
 * and reads the replies as bare JSON nodes, so a renamed member or a changed kind fails here.
 * Outcomes that would be random are queued with Force before the spins that use them, in order,
 * and spins beyond the queue are drawn freely. Expected balances are worked out from the starting
 * balance, the stakes and the wins. The constructor quiets the crowd of regulars, and the one test
 * about them turns it on again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Common.Http;
using Game.Net.Constants;
using Game.NewSlots;
using PracticeServer.Slots;
using PracticeServer.Testing;

namespace PracticeServer.Tests.Slots;

/// <summary>The slot machines at the wire, read as literal JSON rather than through the shared records.</summary>
public sealed class SlotAreaTests : CardRoom
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the regulars are silent at the start of all of
    /// them.
    /// </summary>
    public SlotAreaTests() => Host.Do(server => server.Area<SlotCrowd>().Playing = false);

    /// <summary>
    /// The four symbols that set a machine apart, in wire order: the refresh test places them
    /// between "ace" and "wild" and compares the whole sequence.
    /// </summary>
    public static TheoryData<string, string[]> Themes => new()
    {
        { "slot1", ["scarab", "ankh", "eye", "mask"] },
        { "slot2", ["dragon", "koi", "lantern", "ingot"] },
        { "slot3", ["helmet", "lyre", "amphora", "owl"] },
        { "slot4", ["pumpkin", "cauldron", "bat", "ghost"] },
    };

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_refresh_gives_the_machine_with_its_themes_symbols_and_the_players_state(string machine, string[] theme)
    {
        using var ann = SignIn("Ann");
        var reply = Json(ann.Request(SlotsCmdType.REFRESH, new { machineId = machine }));
        var config = reply["config"]!;
        Assert.Equal((1, machine), ((int)reply["code"]!, (string?)config["id"]));
        Assert.Equal(5, config["reelSymbols"]!.AsArray().Count);
        Assert.All(config["reelSymbols"]!.AsArray(), strip => Assert.True(strip!.AsArray().Count >= 20));
        // Twenty lines are why a stake is twenty times betPerLine in the tests below.
        Assert.Equal(20, config["payLines"]!.AsArray().Count);
        Assert.Equal(3, (int)config["reelSymbolCountUsed"]!);
        Assert.Equal(("scatter", "jackpot", "wild"), ((string?)config["miniGameSymbolId"], (string?)config["jackpotSymbolId"], (string?)config["wildSymbolId"]));
        // Six card ranks, four theme symbols and four specials make 14 ids, and their order
        // counts.
        string[] ids = ["nine", "ten", "jack", "queen", "king", "ace", .. theme, "wild", "scatter", "bonus", "jackpot"];
        Assert.Equal(ids, config["symbols"]!.AsArray().Select(symbol => (string?)symbol!["id"]));
        Assert.All(config["symbols"]!.AsArray(), symbol => Assert.Contains((string?)symbol!["group"], new[] { "major", "minor", "special" }));
        // A strip may not name a symbol that the list leaves out, since a client could not draw
        // it.
        Assert.All(config["reelSymbols"]!.AsArray().SelectMany(strip => strip!.AsArray()), id => Assert.Contains((string?)id, ids));
        Assert.True(config["miniGamePayOptions"]!.AsArray().Count >= 8);
        var player = reply["playerData"]!;
        Assert.Equal((Balance(ann), 0, 4), ((long)player["walletAmount"]!, (int)player["freeSpinCount"]!, (int)player["recommendBetIndex"]!));

        var unknown = Json(ann.Request(SlotsCmdType.REFRESH, new { machineId = "slot9" }));
        Assert.NotEqual(1, (int)unknown["code"]!);
    }

    [Fact]
    public void A_bet_is_answered_by_a_push_that_moves_the_wallet_by_the_win_minus_the_stake()
    {
        using var ann = SignIn("Ann");
        var start = Balance(ann);
        // The two outcomes serve the next two bets in turn: the first wins 12 times the stake, the
        // second grants three free spins.
        Host.Do(server => server.Area<SlotArea>().Force(SlotForce.Multiple(12), new SlotForce { FreeSpins = 3 }));
        var won = Json(ann.Request(SlotsCmdType.BET, new { machineId = "slot1", betPerLine = 50 }));
        // Fifty on each of 20 lines makes 1000. The division drops the remainder, so a win from
        // 12,000 to 12,999 counts as 12 times.
        Assert.Equal((1, 50L, 1000L, 12L), ((int)won["code"]!, (long)won["betPerLine"]!, (long)won["totalBet"]!, (long)won["lineWinAmount"]! / 1000));
        // The member must be written out as false; if it were left out, the indexer would give
        // null and the test would fail.
        Assert.Equal(JsonValueKind.False, won["isFreeSpin"]!.GetValueKind());
        Assert.Equal(start - 1000 + (long)won["lineWinAmount"]!, Balance(ann));
        Assert.Equal(Balance(ann), (long)won["playerData"]!["walletAmount"]!);
        Assert.Equal(3, (int)won["playerData"]!["lastBetIndex"]!);

        var freeSpins = Json(ann.Request(SlotsCmdType.BET, new { machineId = "slot1", betPerLine = 50 }));
        // The spin that wins the free spins is itself paid, so all three are still left.
        Assert.Equal((3, 3), ((int)freeSpins["freeSpinAmount"]!, (int)freeSpins["playerData"]!["freeSpinCount"]!));
        var before = Balance(ann);
        // Asks for 5000 a line, but a free spin keeps the bet it was won at: the total stays 1000,
        // not 100,000, and the count falls from 3 to 2.
        var free = Json(ann.Request(SlotsCmdType.BET, new { machineId = "slot1", betPerLine = 5000 }));
        Assert.Equal((true, 1000L, 2), ((bool)free["isFreeSpin"]!, (long)free["totalBet"]!, (int)free["playerData"]!["freeSpinCount"]!));
        // Nothing is forced for this spin, so all three kinds of win are added up, and no stake is
        // taken off.
        Assert.Equal(before + (long)free["lineWinAmount"]! + (long)free["jackpotWinAmount"]! + (long)free["miniGameWinAmount"]!, Balance(ann));
    }

    /// <summary>
    /// Text, a fraction, a wrongly cased name, a number for the id and a missing bet fail on form;
    /// 7 has the right kind but is not a bet the machine offers.
    /// </summary>
    [Theory]
    [InlineData("""{"machineId":"slot1","betPerLine":"50"}""")]
    [InlineData("""{"machineId":"slot1","betPerLine":50.5}""")]
    [InlineData("""{"MachineId":"slot1","betPerLine":50}""")]
    [InlineData("""{"machineId":1,"betPerLine":50}""")]
    [InlineData("""{"machineId":"slot1"}""")]
    [InlineData("""{"machineId":"slot1","betPerLine":7}""")]
    public void A_bet_read_otherwise_than_its_record_declares_is_refused_and_takes_nothing(string body)
    {
        using var ann = SignIn("Ann");
        var before = Balance(ann);
        var reply = Json(ann.Request(SlotsCmdType.BET, JsonNode.Parse(body)));
        Assert.Equal(0, (int)reply["code"]!);
        Assert.Equal(before, Balance(ann));
    }

    [Fact]
    public void Forced_codes_and_silence_take_nothing_and_a_short_wallet_is_told_minus_eleven()
    {
        using var ann = SignIn("Ann");
        var start = Balance(ann);
        Host.Do(server => server.Area<SlotArea>().Force(SlotForce.Error(-100), SlotForce.Silence));
        Assert.Equal(-100, (int)Json(ann.Request(SlotsCmdType.BET, new { machineId = "slot2", betPerLine = 10 }))["code"]!);
        // Removes the answer to the first bet, so that Has can find nothing but an answer to the
        // second.
        ann.Take();
        // Uses Send and not Request, because a silenced bet brings no reply to return.
        ann.Send(SlotsCmdType.BET, new { machineId = "slot2", betPerLine = 10 });
        Assert.False(ann.Has(SlotsCmdType.BET));
        Assert.Equal(start, Balance(ann));
        // A bet of 5000 on 20 lines costs 100,000, so this wallet is one chip short.
        Host.Do(server => server.Accounts.Find(ann.UserId)!.SetBalance(WalletType.Sub1, 99_999));
        Assert.Equal(-11, (int)Json(ann.Request(SlotsCmdType.BET, new { machineId = "slot2", betPerLine = 5000 }))["code"]!);
    }

    [Fact]
    public async Task Friends_see_the_machine_a_player_is_at_until_they_leave_it_or_go()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        // Ann asks for the player's status as a friend would; slotId is null when the player is at
        // no machine.
        async Task<string?> SlotOf(ProtocolClient player) =>
            (string?)(await Post(ann, ApiPaths.URI_FRIENDS_LISTSTATUS, new { userId = player.UserId }))["data"]!["slotId"];

        bob.Send(SlotsCmdType.ENTER, new { machineId = "slot2" });
        Assert.Equal("slot2", await SlotOf(bob));
        // Leaving a machine he is not at must not clear the one he is at, so a late message for
        // slot1 does no harm to slot2.
        bob.Send(SlotsCmdType.LEAVE, new { machineId = "slot1" });
        Assert.Equal("slot2", await SlotOf(bob));
        bob.Send(SlotsCmdType.LEAVE, new { machineId = "slot2" });
        Assert.Null(await SlotOf(bob));
        bob.Send(SlotsCmdType.ENTER, new { machineId = "slot3" });
        // Closing the connection without a LEAVE must free the machine too.
        bob.Dispose();
        Assert.Null(await SlotOf(bob));
        Assert.Equal(0, ann.Inbox.Count(message => message.Name is SlotsCmdType.ENTER or SlotsCmdType.LEAVE));
    }

    [Fact]
    public void The_regulars_at_a_machine_are_listed_with_avatars_and_post_their_spins_to_the_hall()
    {
        Host.Do(server => server.Area<SlotCrowd>().Playing = true);
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        var joined = Json(ann.Request(ChatCmdType.CHAT_JOIN_CHANNEL, new { channelId = "slot_slot1", getPlayers = true, content = "{}" }));
        var players = joined["players"]!.AsArray();
        Assert.True(players.Count >= 4);
        // Ann is in the list herself and is skipped, as the rule about icons is for the regulars.
        Assert.All(players.Where(player => (string?)player!["userId"] != ann.UserId), player => Assert.StartsWith("res://", (string?)player!["userIcon"]));
        // Bob listens to the hall alone, so the posts he receives are those forwarded from
        // machines.
        bob.Send(ChatCmdType.CHAT_JOIN_CHANNEL, new { channelId = "slot_chat", getPlayers = false });

        // Waits on Bob's count, since the posts must have reached the hall and not just Ann's
        // machine.
        RunUntil(() => bob.Inbox.Count(message => message.Name == ChatCmdType.CHAT_SEND_MESSAGE) >= 8, seconds: 600);
        var posts = ann.Inbox.Where(message => message.Name == ChatCmdType.CHAT_SEND_MESSAGE).Select(Json).ToList();
        var bets = posts.Where(post => (string?)post["type"] == "Bet").ToList();
        Assert.NotEmpty(bets);
        Assert.All(bets, post => Assert.Equal(("slot_slot1", "slot_chat"), ((string?)post["channelId"], (string?)post["forwardChannelId"])));
        // The content is JSON held as text inside the message, so it needs parsing a second time.
        var content = JsonNode.Parse((string)bets[0]["content"]!)!;
        Assert.Equal("slot1", (string?)content["machineId"]);
        Assert.True((long)content["betAmount"]! > 0);
        Assert.All(bob.Inbox.Where(message => message.Name == ChatCmdType.CHAT_SEND_MESSAGE).Select(Json),
            post => Assert.Equal("slot_chat", (string?)post["forwardChannelId"]));
    }

    [Fact]
    public async Task The_mini_slot_counts_free_spins_as_its_record_says_and_pays_a_multiple_of_the_table()
    {
        using var ann = SignIn("Ann");
        var start = Balance(ann);
        var record = (await Post(ann, ApiPaths.URL_SLOT_GET, new { slotId = "1" }))["data"]!;
        Assert.Equal(("Sub1", "1000,5000,20000,100000", 3), ((string?)record["betCurrencyType"], (string?)record["betOptions"], (int)record["leftFreeTimes"]!));

        // Sets the multiples of the next three spins: 0.5 for the free one, 5 for the paid one and
        // 0 for the large one that drains the wallet.
        Host.Do(server => server.Area<MiniSlotArea>().Force(0.5, 5, 0));
        var free = Json(ann.Request(RoomCmdType.SLOT_SPIN, new { slotId = "1", betType = "free", amount = 0 }));
        Assert.Equal((1, "free", 0.5), ((int)free["code"]!, (string?)free["betType"], (double)free["result"]!["rewardMultiple"]!));
        // A free spin sends amount 0 yet pays as if 1000, the lowest bet option, were staked: 0.5
        // times 1000 is 500. The rewards are again JSON held as text.
        Assert.Equal(500, (long)JsonNode.Parse((string)free["result"]!["rewards"]!)!["Sub1"]!);
        Assert.Equal(2, (int)(await Post(ann, ApiPaths.URL_SLOT_GET, new { slotId = "1" }))["data"]!["leftFreeTimes"]!);

        var paid = Json(ann.Request(RoomCmdType.SLOT_SPIN, new { slotId = "1", betType = "currency", amount = 5000 }));
        var wallets = paid["result"]!["currencyInfo"]!.AsArray();
        Assert.True(wallets.Count > 1);
        // Five times 5000 is 25,000, so with the free 500 and the stake of 5000 the wallet ends
        // 20,500 above its start.
        Assert.Equal(start + 500 - 5000 + 25_000, (long)wallets.Single(wallet => (string?)wallet!["type"] == "Sub1")!["amount"]!);
        Assert.Equal(start + 500 - 5000 + 25_000, Balance(ann));

        // The forced zero loses all 100,000, which leaves too little for the same stake two spins
        // later. The spin in between is not forced, so its multiple must come from the table.
        Json(ann.Request(RoomCmdType.SLOT_SPIN, new { slotId = "1", betType = "currency", amount = 100_000 }));
        var drawn = Json(ann.Request(RoomCmdType.SLOT_SPIN, new { slotId = "1", betType = "currency", amount = 1000 }));
        Assert.Contains(MiniSlotArea.Multiples, entry => entry.Multiple == (double)drawn["result"]!["rewardMultiple"]!);
        var poor = Json(ann.Request(RoomCmdType.SLOT_SPIN, new { slotId = "1", betType = "currency", amount = 100_000 }));
        // The refusal repeats the amount that was asked for beside the code for a short wallet.
        Assert.Equal((-11, 100_000L), ((int)poor["code"]!, (long)poor["amount"]!));
        Assert.Equal(0, (int)Json(ann.Request(RoomCmdType.SLOT_SPIN, JsonNode.Parse("""{"slotId":"1","betType":"currency","amount":"5000"}""")))["code"]!);
    }

    [Fact]
    public async Task A_reported_spin_is_applied_once_however_often_it_is_sent()
    {
        using var ann = SignIn("Ann");
        var start = Balance(ann);
        var report = JsonNode.Parse("""
            {"reqId":"0f8fad5b-d9cb-469f-a165-70867728950e","betAmount":2000,"isFreeSpin":false,"winAmount":500,"miniGameWinAmount":300,
             "data":{"slot_version":2023101001,"beforeAmount":100000,"machineId":"slot1","symOrderIndex":0,"betAmount":2000,"betLine":100,
              "isFreeSpin":false,"winAmount":500,"jackpotWinAmount":0,"freeSpinAmount":0,"miniGameWinAmount":300}}
            """)!;
        for (var send = 0; send < 3; send++)
        {
            var reply = await Post(ann, ApiPaths.URL_SLOT_SPIN_V2, report);
            // A stake of 2000 against wins of 500 and 300 gives minus 1200. All three sends must
            // answer with that same balance, as they share one reqId.
            Assert.Equal(start - 1200, (long)reply["data"]!.AsArray().Single(wallet => (string?)wallet!["type"] == "Sub1")!["amount"]!);
        }

        report["reqId"] = "a second spin";
        // As a free spin the same figures cost no stake and add 800, from minus 1200 to minus 400.
        // The copy inside data still says false, so it is the outer flag that counts.
        report["isFreeSpin"] = true;
        await Post(ann, ApiPaths.URL_SLOT_SPIN_V2, report);
        Assert.Equal(start - 400, Balance(ann));
        report["reqId"] = "a third";
        report["betAmount"] = "2000";
        Assert.Equal(400, (int)(await Post(ann, ApiPaths.URL_SLOT_SPIN_V2, report))["code"]!);
    }

    [Fact]
    public async Task Spins_played_at_the_hall_or_on_the_device_move_the_slot_mission_once_each_and_refused_ones_do_not()
    {
        using var ann = SignIn("Ann");
        // Reads the progress through the mission list, as a client would; Single fails if the slot
        // mission is missing or listed twice.
        async Task<(int Done, int Total)> Mission()
        {
            var list = (await Post(ann, ApiPaths.URL_MISSION_LIST, new { }))["data"]!.AsArray();
            var slot = list.Single(mission => (string?)mission!["type"] == "slotSpin")!;
            return ((int)slot["currentProgress"]!, (int)slot["totalProgress"]!);
        }
        Assert.Equal((0, 20), await Mission());

        // This paid spin is the first of the two that count. The bet of 7 and the forced error are
        // refused, and the report sent twice under one reqId adds the second.
        Json(ann.Request(SlotsCmdType.BET, new { machineId = "slot1", betPerLine = 50 }));
        Json(ann.Request(SlotsCmdType.BET, new { machineId = "slot1", betPerLine = 7 }));
        // Queued after the first two bets, so that it falls on the next one and does not spoil the
        // spin that should count.
        Host.Do(server => server.Area<SlotArea>().Force(SlotForce.Error(Game.Net.Transmission.Response.CodeErr)));
        Json(ann.Request(SlotsCmdType.BET, new { machineId = "slot1", betPerLine = 50 }));
        var report = JsonNode.Parse("""{"reqId":"one","betAmount":400,"isFreeSpin":false,"winAmount":0}""")!;
        await Post(ann, ApiPaths.URL_SLOT_SPIN_V2, report);
        await Post(ann, ApiPaths.URL_SLOT_SPIN_V2, report);
        Assert.Equal((2, 20), await Mission());
    }

    private static JsonNode Json(ServerMessage message) => JsonNode.Parse(message.Json!)!;
}
