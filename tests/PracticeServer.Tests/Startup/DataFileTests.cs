/*
 * Starts a server on a folder of its own, stops it, changes or keeps the files, and starts it
 * again on the same folder. The evidence is the Reports list, which grows by what each start has
 * to say, together with the files left in the folder and the accounts and balances read back. Each
 * test begins with a report already in the list, since the first start finds no database and makes
 * one. Restart runs its callback while no server is up, which is when the files may be replaced.
 */
namespace PracticeServer.Tests;

/// <summary>The database file damaged in each way between two runs: what the server says at start, and what it keeps.</summary>
public sealed class DataFileTests : CardRoom
{
    private string Database => Path.Combine(DataFolder, "practice.db");

    [Theory]
    [InlineData("cut short", "it is cut short")]
    [InlineData("random bytes", "it is no SQLite database")]
    [InlineData("empty", "it is empty")]
    public void A_damaged_database_is_set_aside_untouched_said_so_in_one_line_and_a_new_one_serves(string damage, string said)
    {
        Peer.Guest(Host, "Ann");
        var bob = Peer.Guest(Host, "Bob");
        byte[] damaged = [];
        Restart(() =>
        {
            // The file is read after the server has stopped, so the damage is done to what it
            // finally wrote.
            var whole = File.ReadAllBytes(Database);
            damaged = damage switch
            {
                "cut short" => whole[..(whole.Length / 2)],
                "random bytes" => [.. Enumerable.Range(0, whole.Length).Select(index => (byte)new Random(index).Next(256))],
                _ => [],
            };
            File.WriteAllBytes(Database, damaged);
        });

        // The first report is the first start's notice of a new database, so it is skipped.
        var line = Assert.Single(Reports.Skip(1));
        Assert.Contains($"The database {Database} is damaged ({said}", line);
        var aside = Assert.Single(Directory.GetFiles(DataFolder, "practice.db.damaged-*"));
        Assert.Contains(aside, line);
        // Byte equality shows that the damaged file was moved aside without any attempt to repair
        // it.
        Assert.Equal(damaged, File.ReadAllBytes(aside));

        // The accounts of the old file are not in the new one, whose own outlive the next restart.
        var again = Peer.Guest(Host, "Bob");
        // Bob's sign-in finds no old account, so the same name now gets a new id.
        Assert.NotEqual(bob.UserId, again.UserId);
        Restart();
        Assert.Equal(again.UserId, Peer.Guest(Host, "Bob").UserId);
        Assert.Equal(2, Reports.Count); // A sound file is opened without a word.
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_missing_database_is_made_anew_and_said_so_and_every_file_is_for_its_owner_alone()
    {
        Assert.Equal([$"No database was found, so a new one was made: {Database}"], Reports);
        Peer.Guest(Host, "Ann");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Database));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Database + "-wal"));

        Restart(() => File.Delete(Database));
        Assert.Equal($"No database was found, so a new one was made: {Database}", Reports[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_ahead_log_left_by_a_killed_server_is_applied_whole_or_when_damaged_set_aside_and_said_so(bool damaged)
    {
        var ann = Peer.Guest(Host, "Ann");
        // Both files are copied while the server still runs, because a clean stop could fold the
        // log into the database.
        var copies = new[] { Database, Database + "-wal" }.Select(File.ReadAllBytes).ToArray();
        // With an empty log the test would pass without any transaction to recover.
        Assert.NotEmpty(copies[1]);

        // The files as a killed server leaves them: the latest transactions are only in the log.
        Restart(() =>
        {
            File.WriteAllBytes(Database, copies[0]);
            // XOR with 0xff flips all eight bits, so the byte is sure to change: 0x3c would become
            // 0xc3. The change lies 100 bytes from the end, inside the log's last stretch.
            if (damaged)
                copies[1][^100] ^= 0xff;
            File.WriteAllBytes(Database + "-wal", copies[1]);
        });

        if (damaged)
        {
            var line = Assert.Single(Reports.Skip(1));
            Assert.StartsWith($"The write-ahead log of {Database} is damaged (its frame at byte ", line);
            var aside = Assert.Single(Directory.GetFiles(DataFolder, "practice.db-wal.damaged-*"));
            Assert.Contains(aside, line);
            Assert.Equal(copies[1], File.ReadAllBytes(aside));
        }
        else
        {
            // The one report is from the first start, so a sound log is applied silently.
            Assert.Single(Reports);
            Assert.Equal(ann.UserId, Peer.Guest(Host, "Ann").UserId);
        }
    }

    [Theory]
    [InlineData(Holdem, 0)]
    [InlineData(ClassicPatti, 0)]
    [InlineData(Blackjack, 200)]
    public void The_stakes_of_a_round_cut_short_by_a_restart_are_given_back_with_the_bank_s_share_and_those_of_a_finished_round_are_not(
        string game, long bet)
    {
        // Without robots, the chips staked can only come from the two people whose wallets are
        // compared.
        Script.RobotCount = 0;
        var people = new[] { SignIn("Ann"), SignIn("Bob") };
        var ids = people.Select(person => person.UserId).ToArray();
        var before = ids.Select(WalletsOf).ToArray();
        Array.ForEach(people, person => person.JoinMatch(game));
        Array.ForEach(people, person => person.Ready(bet));
        // Waiting for the pot alone is not enough: both banks must also have grown, or the restart
        // would not test that the bank's share is taken back.
        RunUntil(() => Table(people[0]).Round == 1 && Table(people[0]).Pot > 0
            && ids.Select(WalletsOf).Zip(before).All(pair => pair.First.Bank > pair.Second.Bank));
        Assert.True(ids.Sum(BalanceOf) < before.Sum(wallets => wallets.Chips), "Nothing was staked.");

        Restart();
        // The pairs compare chips and bank together, so a refund that left the bank's share in
        // place would fail.
        Assert.Equal(before, ids.Select(WalletsOf));
        // The amount is left open because it differs from game to game.
        Assert.Matches(@"^The last run stopped in mid-round: [\d,]+ chips staked in 2 unfinished rounds were given back to their players$", Reports[^1]);

        // A round played to its end leaves nothing to give back.
        var reports = Reports.Count;
        var again = ids.Select((_, index) => SignIn(index == 0 ? "Ann" : "Bob")).ToArray();
        Array.ForEach(again, person => person.JoinMatch(game));
        Array.ForEach(again, person => person.Ready(bet));
        // Rounds outlives the restart, but the interrupted round never finished, so the first
        // entry is this one.
        RunUntil(() => Rounds.Count == 1);
        // Both leave before the wallets are read, so that they have no part in a later round.
        Array.ForEach(again, person => person.Send(Game.Net.Constants.RoomCmdType.LEAVE_ROOM));
        var after = ids.Select(WalletsOf).ToArray();
        Restart();
        Assert.Equal(after, ids.Select(WalletsOf));
        Assert.Equal(reports, Reports.Count);
    }

    private long BalanceOf(string userId) => Host.Do(server => server.Accounts.Find(userId)!.Balance(Game.Common.Http.WalletType.Sub1));

    private (long Chips, long Bank) WalletsOf(string userId) =>
        (BalanceOf(userId), Host.Do(server => server.Accounts.Find(userId)!.Balance(Game.Common.Http.WalletType.Sub1Bank)));
}
