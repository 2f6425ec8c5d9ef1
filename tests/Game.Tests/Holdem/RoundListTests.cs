/*
 * Drives the round list and the round sheet of hold'em with hand-built GameEndRsp values, partly
 * through their static helpers and partly through dialogs instantiated on the stage. The list's
 * cache is static and tied to RoomManager.Room, so a test that depends on it sets a room before
 * calling Show. GlobalVariable.User decides which player counts as the own one and has to be set
 * before the rounds are shown. Dialog tests tick before they read rows, sizes or pictures.
 */
using Game.Games.Holdem;
using Game.Room;
using Protocol.Holdem;

namespace Game.Tests.Holdem;

/// <summary>The round history of a private room: what is cached and asked for, what each winner took, and which cards show.</summary>
public sealed class RoundListTests : StageTest
{
    /// <summary>
    /// An end time is all the cache test needs: two separately built rounds with the same EndTime
    /// count as one.
    /// </summary>
    private static GameEndRsp Round(long endTime) => new() { EndTime = endTime };

    /// <summary>A round that everyone but these winners folded, each winner taking a share of one pot.</summary>
    private static GameEndRsp Won(long endTime, params string[] winners) => new()
    {
        EndTime = endTime,
        CurrentTurn = 2,
        WinnerIds = [.. winners],
        Players = [.. winners.Select(id => new PlayerInfo { UserId = id, UserName = $"Player {id}" })],
        HandPiles = [.. winners.Select(id => new HandPile { PlayerId = id, Cards = [new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.King)] })],
        Pools = [new BetPool { TotalAmount = 3_000, WinnerIds = [.. winners], WinnersScore = [.. winners.Select(_ => 3_000L / winners.Length)] }],
        CommonTiles = [new(CardType.Hearts, CardRank.Two), new(CardType.Hearts, CardRank.Five), new(CardType.Clubs, CardRank.Nine)],
    };

    [Fact]
    public void The_cache_keeps_each_round_once_newest_first_and_is_dropped_for_another_room()
    {
        // The room has to be set before Show, because Show is where the cache is compared with the
        // current room and dropped if it belongs to another.
        RoomManager.Room = new ComebackRoomRsp { RoomId = "first" };
        Templates.Instantiate(RoundListDialog.Key, Scenes.Root)!.Get<RoundListDialog>()!.Show();
        Assert.Equal(1, (int)RoundListDialog.RequestBody()["startRound"]!);

        // The rounds arrive out of order, and the second merge repeats one of them, so both the
        // sorting and the removal of duplicates are exercised.
        RoundListDialog.Merge([Round(1_767_000_000_000), Round(1_767_000_900_000), Round(1_767_000_300_000)]);
        RoundListDialog.Merge([Round(1_767_000_300_000)]);
        Assert.Equal([1_767_000_900_000, 1_767_000_300_000, 1_767_000_000_000], RoundListDialog.Cached.Select(round => round.EndTime));
        // The next request starts one past what is cached: 3 rounds give 4, as the empty cache
        // gave 1.
        Assert.Equal(4, (int)RoundListDialog.RequestBody()["startRound"]!);

        // Reopened in the same room, the cache stays; in another room it starts again from the first round.
        Templates.Instantiate(RoundListDialog.Key, Scenes.Root)!.Get<RoundListDialog>()!.Show();
        Assert.Equal(3, RoundListDialog.Cached.Count);
        RoomManager.Room = new ComebackRoomRsp { RoomId = "second" };
        Templates.Instantiate(RoundListDialog.Key, Scenes.Root)!.Get<RoundListDialog>()!.Show();
        Assert.Empty(RoundListDialog.Cached);
        Assert.Equal(1, RoundListDialog.StartRound);
    }

    [Fact]
    public void Each_pot_slot_shows_the_take_a_zero_or_a_dash()
    {
        // Player a wins the first pot alone and half of the second, b only the other half, and c
        // nothing. WinnersScore runs parallel to WinnerIds.
        var round = new GameEndRsp
        {
            Pools =
            [
                new BetPool { TotalAmount = 3_000, WinnerIds = ["a"], WinnersScore = [3_000] },
                new BetPool { TotalAmount = 5_000_000_000, WinnerIds = ["a", "b"], WinnersScore = [2_500_000_000, 2_500_000_000] },
            ],
        };
        // The take adds up the player's share of each pot: 3,000 + 2,500,000,000. The sum is
        // beyond the range of a 32-bit integer, so the amounts must stay 64-bit throughout.
        Assert.Equal(2_500_003_000, RoundListDialog.Take(round, "a"));
        Assert.Equal(2_500_000_000, RoundListDialog.Take(round, "b"));
        Assert.Equal(0, RoundListDialog.Take(round, "c"));
        // There are three slots for two pots: b took nothing from the first pot and so gets "0",
        // has a formatted share of the second, and the third slot has no pot and gets a dash.
        Assert.Equal(["0", FormatUtil.Format(2_500_000_000), "-"], RoundDetailDialog.PotSlotTexts(round, "b"));
        Assert.Equal(["0", "0", "-"], RoundDetailDialog.PotSlotTexts(round, "c"));
    }

    [Fact]
    public void Hole_cards_open_only_when_allowed_and_only_a_showdown_marks_the_best_hand()
    {
        Card[] hole = [new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Two)];
        Card[] board = [new(CardType.Clubs, CardRank.Queen), new(CardType.Diamonds, CardRank.Nine), new(CardType.Hearts, CardRank.Ace)];
        var hand = new HandPile
        {
            PlayerId = "a",
            Cards = [.. hole],
            Type = TileType.Pair,
            SameCard1 = hole[0],
            BiggestTiles = [hole[0], board[0], board[1], board[2]],
        };
        var folded = new GameEndRsp { CurrentTurn = 2, CommonTiles = [.. board] };

        // A row lists the two hole cards and then the board, here 2 + 3 = 5. A closed hand keeps
        // its two places, but their Card is null, while the board stays visible.
        var hidden = RoundListDialog.RowCards(folded, hand, open: false);
        Assert.Equal(5, hidden.Count);
        Assert.All(hidden.Take(2), look => Assert.Null(look.Card));
        Assert.All(hidden, look => Assert.False(look.Outlined || look.Dimmed));
        Assert.All(RoundListDialog.RowCards(folded, hand, open: true), look => Assert.False(look.Outlined || look.Dimmed));
        Assert.Equal(hole[1], RoundListDialog.RowCards(folded, hand, open: true)[1].Card);

        var shown = RoundListDialog.RowCards(new GameEndRsp { CurrentTurn = GameEndRsp.ShowdownTurn, CommonTiles = [.. board] }, hand, open: true);
        // In row order the cards are Q, 2, Q, 9, A. The two queens form the pair and are outlined;
        // the nine and the ace belong to BiggestTiles only as side cards and stay plain; the two
        // is not in the best hand and is dimmed.
        Assert.Equal([true, false, true, false, false], shown.Select(look => look.Outlined));
        Assert.Equal([false, true, false, false, false], shown.Select(look => look.Dimmed));
    }

    [Fact]
    public void An_entry_is_as_tall_as_its_winners_and_lines_part_only_the_others_rows()
    {
        // A room of its own, so that the list starts from an empty cache whatever ran before.
        RoomManager.Room = new ComebackRoomRsp { RoomId = "entries" };
        var dialog = Templates.Instantiate(RoundListDialog.Key, Scenes.Root)!.Get<RoundListDialog>()!;
        dialog.Show();
        var round = Won(1_767_000_000_000, "c", "a", "b");
        var single = Won(1_767_000_900_000, "d");
        // Player a is the second of the winners c, a, b, so the own row falls in the middle of the
        // entry.
        GlobalVariable.User = new UserEntity { Id = "a" };
        dialog.AddResult([round, single]);
        Tick(3);

        var entries = dialog.RoundList!.VisibleItems;
        Assert.Equal(2, entries.Count);
        // The template's height is that of an entry with one winner. The newer round of d comes
        // first at that height, and the older one with three winners is three times as tall.
        var height = dialog.RoundList.ItemTemplate.SizeDelta.Y;
        Assert.Equal(height, entries[0].Root.Size.Y, 0.5f);
        Assert.Equal(height * 3, entries[1].Root.Size.Y, 0.5f);
        var rows = entries[1].Winners;
        // Rows keep the order of WinnerIds. The own row, at index 1, has the border and no line,
        // and the last row has no line either.
        Assert.Equal([true, false, false], rows.Select(row => row.Find("Line")!.Active));
        Assert.Equal([false, true, false], rows.Select(row => row.Find("Border")!.Active));
        Assert.Equal("Player c", rows[0].Find("Winner/Name")!.Get<Engine.Graphics.Label>()!.Text);

        // Each view, reused for the other round, drops the rows it made before.
        dialog.RoundList.SetRounds([round, single]);
        // SetRounds takes the rounds in the order given, so the entry with three winners now comes
        // first and the two views swap sizes.
        Tick(2);
        Assert.Equal([3, 1], dialog.RoundList.VisibleItems.Select(entry => entry.Winners.Count));
        // The container holds one "Winner" child more than the rows in use, 4 for 3 and 2 for 1;
        // rows left over from the earlier round would raise these counts.
        Assert.Equal([4, 2], dialog.RoundList.VisibleItems.Select(entry => entry.Root.Find("Winners")!.Children.Count(child => child.Name == "Winner")));
    }

    [Theory]
    // At a showdown the sheet marks the hands that reached it; the own folded hand shows its cards, unmarked, and another's stays hidden.
    [InlineData("10428", false, true, true)]
    [InlineData("10428", true, true, false)]
    [InlineData("20931", true, false, false)]
    public void The_sheet_marks_only_the_hands_that_reached_the_showdown(string player, bool folded, bool open, bool marked)
    {
        GlobalVariable.User = new UserEntity { Id = "10428" };
        try
        {
            var round = Showdown();
            // Discarded is what sets a folded hand apart here, and it has to change before Show
            // reads the round.
            round.HandPiles!.Find(hand => hand.PlayerId == player)!.Discarded = folded;
            var dialog = UIUtil.CreateDialog<RoundDetailDialog>(RoundDetailDialog.Key)!;
            dialog.Show(round);
            Tick(2);

            // Inactive children are skipped, so the index counts player rows: 10428 is first and
            // 20931 second, as in Showdown's ids.
            var row = dialog.ListRoot!.Children.Where(child => child.Active).ElementAt(player == "10428" ? 0 : 1);
            var pile = row.Find("Cards")!;
            var hole = round.HandPiles!.Find(hand => hand.PlayerId == player)!.Cards![0];
            // The first visible picture that is not an outline stands for the player's first hole
            // card.
            var first = pile.Subtree().First(node => node.Get<Engine.Graphics.Image>() is not null && node.Name != "Outline" && node.ActiveInScene);
            // Comparing the flag with the sprite match covers both outcomes: an open hand must
            // show this card's face, and a closed one must show something else.
            Assert.Equal(open, first.Get<Engine.Graphics.Image>()!.Sprite == PokerUtil2D.Instance.FindSprite(hole));
            Assert.Equal(marked, pile.Subtree().Any(node => node.Name == "Outline" && node.ActiveInScene));
        }
        finally
        {
            // The user is static, so it is cleared even after a failed assertion, or later tests
            // would run as this player.
            GlobalVariable.User = null;
        }
    }

    /// <summary>Every card of a round's sheet, with the rim that marks the best hand, stays inside its player's row.</summary>
    [Fact]
    public void The_sheet_keeps_each_players_cards_inside_the_row()
    {
        GlobalVariable.User = new UserEntity { Id = "10428" };
        try
        {
            var dialog = UIUtil.CreateDialog<RoundDetailDialog>(RoundDetailDialog.Key)!;
            dialog.Show(Showdown());
            Tick(3);
            var rows = dialog.ListRoot!.Children.Where(row => row.Active).ToList();
            Assert.Equal(2, rows.Count);
            foreach (var row in rows)
            {
                var bounds = row.WorldRect;
                var pictures = row.Find("Cards")!.Subtree().Where(node => node.ActiveInScene && node.Get<Engine.Graphics.Image>() is { Enabled: true }).ToList();
                // Without this check a row with no pictures would pass, since Assert.All accepts
                // an empty list.
                Assert.NotEmpty(pictures);
                Assert.All(pictures, picture =>
                {
                    var rect = picture.WorldRect;
                    // The top, bottom and right edges are compared, with half a unit of tolerance.
                    Assert.True(rect.Y >= bounds.Y - 0.5f && rect.YMax <= bounds.YMax + 0.5f && rect.XMax <= bounds.XMax + 0.5f,
                        $"{picture.Name} {rect} leaves its row {bounds}");
                });
            }
        }
        finally
        {
            GlobalVariable.User = null;
        }
    }

    /// <summary>A showdown between the player and another, the other's three queens marked as the best hand.</summary>
    private static GameEndRsp Showdown()
    {
        Card[] board =
        [
            new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace),
            new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two),
        ];
        // With this board the first player holds a pair of aces with K, Q, 9 beside it, and the
        // second holds three queens with A, 9. BiggestTiles below lists each hand in that order,
        // the matching cards first, and has to be kept in step with the cards here. The pot of
        // 9,600 is the two bets of 4,800.
        Card[][] holes = [[new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.King)], [new(CardType.Hearts, CardRank.Queen), new(CardType.Clubs, CardRank.Queen)]];
        string[] ids = ["10428", "20931"];
        return new GameEndRsp
        {
            CurrentTurn = GameEndRsp.ShowdownTurn,
            CommonTiles = [.. board],
            HandPiles = [.. ids.Select((id, i) => new HandPile
            {
                PlayerId = id,
                Cards = [.. holes[i]],
                TotalBetAmount = 4_800,
                Type = i == 0 ? TileType.Pair : TileType.ThreeOfAKind,
                SameCard1 = holes[i][0],
                BiggestTiles = i == 0 ? [holes[0][0], board[2], holes[0][1], board[0], board[1]] : [holes[1][0], holes[1][1], board[0], board[2], board[1]],
            })],
            WinnerIds = [ids[1]],
            Pools = [new BetPool { TotalAmount = 9_600, WinnerIds = [ids[1]], WinnersScore = [9_600] }],
            Settlements = [.. ids.Select(id => new Settlement { PlayerId = id })],
            Players = [.. ids.Select(id => new PlayerInfo { UserId = id, UserName = $"Player {id}" })],
        };
    }
}
