using Desktop.Launch;
using Game.Common.Http;
using Protocol;

namespace Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row breaks one rule: an unknown switch, a switch without its value, a port outside 1 to
    /// 65535 (0 and 70000), a user name or path in the server address, an API address that is not a
    /// web one, or switches that don't go together. For example, --api is refused without --server,
    /// though the same switch is accepted beside it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--data-dir")]
    [InlineData("--server")]
    [InlineData("--server", "no-port")]
    [InlineData("--server", "host:0")]
    [InlineData("--server", "host:70000")]
    [InlineData("--server", "user@host:7700")]
    [InlineData("--server", "host:7700/path")]
    [InlineData("--server", "host:7700", "--api", "ftp://host/")]
    [InlineData("--api", "http://host/")]
    [InlineData("--force", "jackpot")]
    [InlineData("--local-slot", "Egypt", "--force", "jackpot,fortune")]
    [InlineData("--local-slot", "Egypt", "--converted", "--force", "jackpot")]
    [InlineData("--manual-stop")]
    public void A_bad_command_line_gives_one_line_and_exit_code_two(params string[] args)
    {
        var (code, played, output, error) = Run(args);

        Assert.Equal(CommandLine.UsageError, code);
        Assert.Null(played);
        Assert.Empty(output);
        // Dropping empty entries keeps the closing line break from counting as a second line.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Help_lists_the_options_and_plays_nothing()
    {
        var (code, played, output, _) = Run(["--help"]);

        Assert.Equal(0, code);
        Assert.Null(played);
        Assert.Contains("--data-dir", output, StringComparison.Ordinal);
        Assert.Contains("--server", output, StringComparison.Ordinal);
        // The run of spaces is matched loosely because the help pads its columns; the description
        // is escaped so that its punctuation is taken literally.
        Assert.Matches($@"{Platform.TestControls.Switch} +{System.Text.RegularExpressions.Regex.Escape(Platform.TestControls.Description)}", output);
        Assert.Contains($"{Game.Slots.LocalSlotSwitch.Switch} <THEME>", output, StringComparison.Ordinal);
        Assert.Contains(Game.Slots.LocalSlotSwitch.HostedSwitch, output, StringComparison.Ordinal);
        Assert.Contains(Game.Slots.LocalSlotSwitch.ConvertedSwitch, output, StringComparison.Ordinal);
        Assert.Contains($"{Game.Slots.LocalSlotSwitch.ForceSwitch} <OUTCOME,...>", output, StringComparison.Ordinal);
        Assert.Contains(Game.Slots.LocalSlotSwitch.ManualStopSwitch, output, StringComparison.Ordinal);
        // What becomes of the other arguments is said once, in the game's own words.
        Assert.Contains("<switches>", output, StringComparison.Ordinal);
        Assert.DoesNotContain("application that is being run", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_browser_opener_is_taken_only_from_the_search_path_and_only_when_it_can_run()
    {
        // Unix file modes can't be set on Windows, where SetUnixFileMode throws.
        if (OperatingSystem.IsWindows())
            return;
        var folder = Directory.CreateTempSubdirectory("zenthra-path").FullName;
        try
        {
            Assert.Null(Desktop.Hosting.BrowserOpener.Find(folder));
            var gio = Path.Combine(folder, "gio");
            File.WriteAllText(gio, "#!/bin/sh\n");
            // The file now has the right name, but a newly written file carries no execute
            // permission, so it must still be passed over.
            Assert.Null(Desktop.Hosting.BrowserOpener.Find(folder));
            File.SetUnixFileMode(gio, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            var opener = Desktop.Hosting.BrowserOpener.Find(folder);
            // The null-conditional reads make a missing opener fail as an unequal pair rather than
            // as a null reference. The script itself is not run.
            Assert.Equal(("gio", "open"), (opener?.Program, string.Join(' ', opener?.Arguments ?? [])));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_options_the_game_plays_on_the_practice_server_in_the_user_folder()
    {
        var (code, played, _, error) = Run([]);

        Assert.Equal(0, code);
        Assert.Empty(error);
        // The expected path is made absolute because the options carry a full path even when the
        // folder is given as a relative one.
        Assert.Equal(Path.GetFullPath(CommandLine.DefaultDataDirectory), played!.DataDirectory);
        Assert.Null(played.Server);
    }

    [Fact]
    public void The_games_own_switches_arrive_untouched_among_all_the_arguments()
    {
        string[] args = ["-tWzd", "--data-dir", "player-two", "@notes.txt", "extra", "--server", "cards.example:9000", "--", "--its-own"];

        var (code, played, _, _) = Run(args);

        Assert.Equal(0, code);
        // The full list is kept in order, including the switches the launcher reads itself, the
        // separator and what follows it.
        Assert.Equal(args, played!.Arguments);
        Assert.Equal(Path.GetFullPath("player-two"), played.DataDirectory);
        // Without --api, the API address is plain http on the same host, one port above the
        // socket: 9000 gives 9001.
        Assert.Equal(new ServerAddress("cards.example", 9000, new Uri("http://cards.example:9001/")), played.Server);
    }

    /// <summary>
    /// The first two rows derive the API address from the socket's port, 7700 to 7701, and the IPv6
    /// host keeps its brackets in both. The last row names its own API address, which is used as
    /// given, path included.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:7700", null, "127.0.0.1:7700", "http://127.0.0.1:7701/")]
    [InlineData("[::1]:7700", null, "[::1]:7700", "http://[::1]:7701/")]
    [InlineData("cards.example:443", "https://api.cards.example/v1/", "cards.example:443", "https://api.cards.example/v1/")]
    public void A_named_server_becomes_the_clients_server_list(string socket, string? api, string serverUrl, string apiUrl)
    {
        var address = ServerAddress.Parse(socket, api)!;

        Assert.Equal(serverUrl, address.Socket);
        // The list is read back with JsonUtil and ServerConfig, so the test covers the JSON names
        // as well as the values, and it must hold exactly one server.
        var only = Assert.Single(JsonUtil.FromJson<List<ServerConfig>>(address.ToServerList())!);
        Assert.Equal(serverUrl, only.ServerUrl);
        Assert.Equal(apiUrl, only.ApiUrl);
        Assert.Equal(address.Host, only.Host);
    }

    private static (int Code, LaunchOptions? Played, string Output, string Error) Run(string[] args)
    {
        LaunchOptions? played = null;
        using StringWriter output = new(), error = new();
        // The recorder returns 0, so a played game gives exit code 0, and options still null
        // afterwards prove that the game was not started.
        var code = CommandLine.Run(args, options => { played = options; return 0; }, output, error);
        return (code, played, output.ToString(), error.ToString());
    }
}
