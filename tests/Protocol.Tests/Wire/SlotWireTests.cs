/*
 * Checks the JSON of the slot machines' requests, replies, room content and spin reports. Replies
 * are read from literal JSON, compared property by property, then written again and passed to
 * AssertKeeps, which asks that no key or value was lost. Both steps are needed: the first ties a
 * key to the right property, the second covers keys that have no assertion of their own. Outgoing
 * records are compared as whole strings, so key order and left-out keys count too.
 */
using System.Text.Json.Nodes;
using Game.Common.Http;
using Game.Lobby.Transmission;
using Game.Net.Transmission;
using Game.NewSlots;

namespace Protocol.Tests.Wire;

/// <summary>The slot machines' records against JSON written out by hand, so that a renamed key cannot pass both sides.</summary>
public sealed class SlotWireTests
{
    /// <summary>
    /// The keys reelSymbolCountUsed and reelSymbolsCount are easily confused, so they have
    /// different values, 3 and 30. The five inner lists of reelSymbols agree with reelCount.
    /// </summary>
    private const string Refresh = """
        {"code":1,"msg":"","machineId":"slot1",
         "config":{"id":"slot1","version":"3","reelSymbolsId":"a","reelCount":5,"reelSymbolCountUsed":3,"reelSymbolsCount":30,
          "symbols":[{"id":"ankh","desc":"Ankh","group":"major","payTables":[{"count":3,"pay":20,"freeSpins":0}]}],
          "reelSymbols":[["nine","wild"],["ten"],["jack"],["queen"],["king"]],
          "betOptions":[10,50],"payLines":[[1,1,1,1,1],[0,1,2,1,0]],"miniGamePayOptions":[1,2,5],
          "jackpotSymbolId":"jackpot","miniGameSymbolId":"scatter","wildSymbolId":"wild"},
         "playerData":{"jackPot":900000,"freeSpinCount":3,"walletAmount":12000,"lastBetIndex":1,"recommendBetIndex":0,"freeSpinBetIndex":1}}
        """;

    /// <summary>
    /// The reels' lists start with five different numbers, so a mixed-up reel or a wrong position
    /// in a list shows in the test.
    /// </summary>
    private const string Bet = """
        {"code":1,"machineId":"slot2","betPerLine":10,"totalBet":200,"isFreeSpin":false,
         "reelSymbolsIndex":[[7,8,9],[0,1,2],[12,13,14],[3,4,5],[21,22,23]],
         "jackpotWinAmount":0,"lineWinAmount":500,"freeSpinAmount":0,"miniGameWheelIndex":2,"miniGameWinAmount":1000,
         "winLines":[{"lineIndex":0,"symbolId":"koi","symbolsIndex":[0,1,2]}],
         "playerData":{"jackPot":5,"freeSpinCount":0,"walletAmount":10300,"lastBetIndex":0,"recommendBetIndex":0,"freeSpinBetIndex":0}}
        """;

    [Fact]
    public void The_machine_requests_carry_the_machine_and_the_bet_per_line()
    {
        // The order is part of the check: the bet comes before the machine, although an object
        // with the machine alone is also a valid record.
        Assert.Equal("""{"betPerLine":50,"machineId":"slot2"}""", JsonUtil.ToJson(new SlotBetPara { MachineId = "slot2", BetPerLine = 50 }));
        Assert.Equal("""{"machineId":"slot3"}""", JsonUtil.ToJson(new BaseSlotData { MachineId = "slot3" }));
        // These command names travel as plain text, so changing a constant changes what is sent.
        Assert.Equal(
            ["SlotRefresh", "SlotBet", "SlotEnter", "SlotLeave"],
            [SlotsCmdType.REFRESH, SlotsCmdType.BET, SlotsCmdType.ENTER, SlotsCmdType.LEAVE]);
    }

    [Fact]
    public void A_refresh_reply_gives_the_machine_and_the_player()
    {
        var reply = JsonUtil.FromJson<SlotRefreshRsp>(Refresh)!;
        // Several properties do not carry the name of their key: config is read into
        // SlotsParameter, reelSymbols into Reels, pay into PayValue and playerData into Player.
        var config = reply.SlotsParameter;
        Assert.Equal((1, "slot1", "3", "a", 3), (reply.Code, config.Id, config.Version, config.ReelSymbolsId, config.ReelSymbolCountUsed));
        Assert.Equal(["nine", "wild"], config.Reels[0]);
        // The scatter symbol comes from the key miniGameSymbolId, not from a key of its own name.
        Assert.Equal(("scatter", "jackpot", "wild"), (config.ScatterSymbolId, config.JackpotSymbolId, config.WildSymbolId));
        Assert.Equal([10L, 50L], config.BetOptions);
        Assert.Equal([0, 1, 2, 1, 0], config.PayLines[1]);
        Assert.Equal([1, 2, 5], config.MiniGamePayOptions);
        Assert.Equal((3L, 20L, "major"), (config.Symbols[0].PayTables[0].Count, config.Symbols[0].PayTables[0].PayValue, config.Symbols[0].Group));
        // Amounts are long and counts and indexes int; the literals' suffixes must follow the
        // property types for the tuples to match.
        Assert.Equal((900000L, 3, 12000L, 1, 0, 1), (reply.Player.JackPot, reply.Player.FreeSpinCount, reply.Player.WalletAmount,
            reply.Player.LastBetIndex, reply.Player.RecommendBetIndex, reply.Player.FreeSpinBetIndex));
        // Covers what is not asserted above, such as desc, reelCount and the first pay line.
        AssertKeeps(Refresh, reply);
    }

    [Fact]
    public void A_bet_reply_stops_each_reel_at_the_first_number_of_its_list()
    {
        var reply = JsonUtil.FromJson<SlotBetRsp>(Bet)!;
        // Taking item 0 of the five lists [7,8,9], [0,1,2], [12,13,14], [3,4,5] and [21,22,23]
        // gives 7, 0, 12, 3, 21.
        Assert.Equal([7, 0, 12, 3, 21], reply.ReelSymbolsIndex.Select(reel => reel[0]));
        // Here too names differ: betPerLine is read into BetAmount, which is not the total bet,
        // and miniGameWinAmount into MiniGameAmount.
        Assert.Equal((10L, 200L, false, 500L, 2, 1000L), (reply.BetAmount, reply.TotalBet, reply.IsFreeSpin, reply.LineWinAmount,
            reply.MiniGameWheelIndex, reply.MiniGameAmount));
        Assert.Equal([0, 1, 2], reply.WinLines[0].SymbolsIndex);
        Assert.Equal(10300L, reply.Player.WalletAmount);
        AssertKeeps(Bet, reply);
    }

    /// <summary>
    /// Zero amounts are written because only null is left out; the avatar is null until set, so its
    /// key is absent.
    /// </summary>
    [Fact]
    public void A_join_content_has_no_stake_or_win_and_leaves_out_an_avatar_never_set() =>
        Assert.Equal(
            """{"userId":"7","userName":"Ana","machineId":"slot1","walletAmount":5000,"betAmount":0,"winAmount":0}""",
            JsonUtil.ToJson(new SlotContent { UserId = "7", UserName = "Ana", MachineId = "slot1", WalletAmount = 5000 }));

    [Fact]
    public void The_mini_slot_sends_its_bet_and_reads_its_machine_and_result()
    {
        // The amount is a number while the slot id is a string, and the exact text holds both to
        // that.
        Assert.Equal("""{"slotId":"1","betType":"currency","amount":500}""",
            JsonUtil.ToJson(new SlotSpinPara { SlotId = "1", BetType = "currency", Amount = 500 }));

        const string machine = """
            {"id":"1","betCurrencyType":"Sub1","betOptions":"100,1000","freeTimesInterval":86400,"freeTimes":3,"adTimesInterval":3600,
             "adTimes":5,"rewards":"","specialReward":"","leftFreeTimes":2,"leftAdTimes":4}
            """;
        var record = JsonUtil.FromJson<SlotInstanceEntity>(machine)!;
        // The bet options are one comma-separated string here, unlike the number array of the
        // larger machines.
        Assert.Equal(("1", "Sub1", "100,1000", 2, 4), (record.Id, record.BetCurrencyType, record.BetOptions, record.LeftFreeTimes, record.LeftAdTimes));
        AssertKeeps(machine, record);

        const string spin = """
            {"code":1,"msg":"","slotId":"1","betType":"currency","amount":500,
             "result":{"betType":"currency","betAmount":500,"rewardMultiple":0.5,"rewards":"{\"Sub1\":250}",
              "currencyInfo":[{"type":"Sub1","amount":9750,"level":0}]}}
            """;
        var reply = JsonUtil.FromJson<SlotSpinRsp>(spin)!;
        Assert.Equal((1, "1", "currency", 500L), (reply.Code, reply.Id, reply.BetType, reply.Amount));
        // The reply keeps its result as raw JSON, so a second parse is needed to get the typed
        // entity.
        var result = JsonUtil.FromJson<SlotSpinEntity>(reply.Result)!;
        Assert.Equal((0.5, 500L, "Sub1", 9750L), (result.RewardMultiple, result.BetAmount, result.Wallet[0].Type, result.Wallet[0].Amount));
        // The rewards are a string that itself holds JSON, hence a third parse. The numbers agree:
        // a bet of 500 times 0.5 gives 250.
        Assert.Equal(250, JsonNode.Parse(result.Rewards)!["Sub1"]!.GetValue<long>());
        // The raw result must be written back as an object in its place; as a string its members
        // could not be looked up.
        AssertKeeps(spin, reply);
    }

    [Fact]
    public void A_reported_spin_keeps_its_keys_in_order()
    {
        // The bet, win and free spin keys occur both at the top and inside data, and both sets
        // must be filled. The key slot_version is the only one with an underscore.
        const string report = """
            {"reqId":"0f8fad5b-d9cb-469f-a165-70867728950e","betAmount":200,"isFreeSpin":true,"winAmount":400,"miniGameWinAmount":0,
             "data":{"slot_version":2023101001,"beforeAmount":1000,"machineId":"slot1","symOrderIndex":1,"betAmount":200,"betLine":10,
              "isFreeSpin":true,"winAmount":400,"jackpotWinAmount":0,"freeSpinAmount":5,"miniGameWinAmount":0,"wildSymbolCount":1,
              "freeSpinSymbolCount":3,"bonusSymbolCount":0,"scatterSymbolCount":0,"jackpotSymbolCount":0}}
            """;
        var read = JsonUtil.FromJson<SlotSpinReport>(report)!;
        Assert.Equal((200L, true, 2023101001, 10L, 3), (read.BetAmount, read.IsFreeSpin, read.Data.SlotVersion, read.Data.BetLine,
            read.Data.FreeSpinSymbolCount));
        // Parsing and writing the literal strips its line breaks and indents but keeps key order.
        // Comparing whole strings is stricter than AssertKeeps: an extra or moved key fails.
        Assert.Equal(JsonNode.Parse(report)!.ToJsonString(), JsonUtil.ToJson(read));
    }

    /// <summary>
    /// The record is written out and compared as a tree, so key order and added keys do not matter,
    /// but a lost key or changed value fails.
    /// </summary>
    private static void AssertKeeps(string json, object record) =>
        GameRecordTests.AssertContains(JsonNode.Parse(json), JsonNode.Parse(JsonUtil.ToJson(record)));
}
