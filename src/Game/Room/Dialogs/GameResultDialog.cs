using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

/// <summary>
/// The final standings of a room: its code, length, stakes, buy-in and rebuys, and a row per seated player who finished, the
/// champions on top in taller rows. Each game shows it through its own subclass and template.
/// </summary>
/// <typeparam name="T">The game's end-of-round record.</typeparam>
public abstract partial class GameResultDialog<T> : Dialog where T : GameResult
{
    private const float ChampionGrowth = 1.8f;
    private static readonly Color OwnNameColor = new(0.39f, 0.86f, 0.68f);
    private static readonly Color ChampionFigureColor = new(0.72f, 0.46f, 0.9f);
    private const string CurrencyName = "Currency";

    public Label? RoomCodeText { get; set; }
    public Label? DurationText { get; set; }
    public Label? StakesText { get; set; }
    public Label? BuyInText { get; set; }
    public Label? RebuyText { get; set; }
    public Node? PlayerListRoot { get; set; }
    public Node? PlayerItemTemplate { get; set; }
    public Button? LobbyBtn { get; set; }
    public Action? OnExit { get; set; }

    /// <summary>One finisher: the seat, the end record's line and the net result over the room's rounds.</summary>
    public sealed record Standing(PlayerView Seat, PlayerInfo Info, long Score, int Rank, bool Champion);

    /// <summary>
    /// Orders the seated finishers by their net result. The top result's players are champions and share rank 1; the next row is
    /// rank 2, whatever the number of champions.
    /// </summary>
    public static List<Standing> Rank(IEnumerable<PlayerView> seated, IReadOnlyList<PlayerInfo>? players)
    {
        var rows = seated
            .Select(seat => (seat, info: players?.FirstOrDefault(player => player.UserId == seat.PlayerId)))
            .Where(static row => row.info is not null)
            .OrderByDescending(static row => row.info!.ActualScore)
            .ToList();
        if (rows.Count == 0)
            return [];
        var top = rows[0].info!.ActualScore;
        var champions = rows.Count(row => row.info!.ActualScore == top);
        return [.. rows.Select((row, i) => new Standing(row.seat, row.info!, row.info!.ActualScore,
            row.info!.ActualScore == top ? 1 : i + 2 - champions, row.info!.ActualScore == top))];
    }

    /// <summary>
    /// How tall a champion's row is: the champions share what the other rows leave, up to 1.8 normal rows each, and never less than a
    /// normal row when the rows fill more than the list (the list scrolls then).
    /// </summary>
    public static float ChampionHeight(float listHeight, float rowHeight, float spacing, int rows, int champions) =>
        champions == 0 ? rowHeight
            : Math.Clamp((listHeight - (spacing + rowHeight) * (rows - champions) - spacing * champions) / champions, rowHeight, ChampionGrowth * rowHeight);

    /// <summary>The length of a span as hours, minutes and seconds; hours go past a day.</summary>
    public static string Duration(long milliseconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Max(milliseconds, 0));
        return $"{(long)span.TotalHours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    public void Show(ComebackRoomRsp room, T result, PlayerViewGroup playerViewGroup)
    {
        Show(true);
        RoomCodeText?.Text = room.RoomCode ?? "";
        DurationText?.Text = Duration(result.EndTime - room.StartTime);
        StakesText?.Text = $"{room.BasicPoint}/{room.BasicPoint * 2}";
        BuyInText?.Text = FormatUtil.Format(room.RoomSession?.InitScore ?? 0);
        RebuyText?.Text = $"{room.RoomSession?.MaxSupplyCount ?? 0}";
        ShowCurrency(Node, room);

        if (PlayerListRoot is not { } list || PlayerItemTemplate is not { } template)
            return;
        template.Active = false;
        var standings = Rank(playerViewGroup.GetInSeatPlayers(), result.Players);
        var champions = standings.Count(static row => row.Champion);
        var spacing = list.Get<ColumnLayout>()?.Spacing ?? 0;
        var rowSize = template.SizeDelta;
        var championHeight = ChampionHeight(list.Parent?.Height ?? 0, rowSize.Y, spacing, standings.Count, champions);
        foreach (var standing in standings)
            AddRow(list, template, standing, rowSize, championHeight, room);
    }

    /// <summary>A room that pays out in chips counts in chips; any other counts in points.</summary>
    public static CurrencyIcon CurrencyOf(ComebackRoomRsp room) =>
        string.IsNullOrEmpty(room.RoomSession?.ScoreConvertCurrencyType) ? CurrencyIcon.Score : CurrencyIcon.Chips;

    /// <summary>Gives every currency picture under <paramref name="root"/> the icon of the room's currency.</summary>
    internal static void ShowCurrency(Node root, ComebackRoomRsp room)
    {
        var sprite = Ui.CurrencySprite(CurrencyOf(room));
        foreach (var icon in root.Subtree(includeInactive: true).Where(static node => node.Name == CurrencyName))
            icon.Get<Image>()?.Sprite = sprite;
    }

    /// <summary>Hides a row's medals, rank number and backgrounds.</summary>
    public static void InitItem(Node item)
    {
        if (item.Find("Rank") is { } rank)
        {
            foreach (var child in rank.Children)
                child.Active = false;
        }
        item.Find("Bg_Normal")?.Active = false;
        item.Find("Bg_Champion")?.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        LobbyBtn?.OnClick.Add(() =>
        {
            Audio.Play("ButtonClick");
            OnExit?.Invoke();
        });
    }

    private void Leave()
    {
        Close();
        OnExit?.Invoke();
    }

    private static void AddRow(Node list, Node template, Standing standing, Vector2 rowSize, float championHeight, ComebackRoomRsp room)
    {
        var row = template.Copy(list);
        InitItem(row);
        row.Active = true;
        var seat = standing.Seat;
        var mine = seat.PlayerId == GlobalVariable.User?.Id;
        PlayerView.LoadHeader(row.Find("Player/Header")?.Get<Image>(), seat.PlayerIcon, seat.PlayerId);
        if (row.Find("Player/Name")?.Get<Label>() is { } name)
        {
            name.RichText = false;
            name.Text = $"{Friends.AppFriends.NameWithRemark(seat.PlayerId, seat.PlayerName)}\n({seat.PlayerId})";
            if (mine)
                name.Color = OwnNameColor;
        }
        Write(row, "Hands", $"{seat.Player.Rounds}");
        Write(row, "BuyIn", FormatUtil.Format(standing.Info.Score - standing.Info.ActualScore));
        Write(row, "FinalChips", FormatUtil.FormatNumWithSplit(standing.Info.Score));
        var negative = standing.Score < 0;
        row.Find("Score/Minus")?.Active = negative;
        row.Find("Score/Plus")?.Active = !negative;
        Write(row, negative ? "Score/Minus" : "Score/Plus", (negative ? "" : "+") + FormatUtil.FormatNumWithSplit(standing.Score));

        if (standing.Champion)
        {
            row.Find("Rank/1")?.Active = true;
            row.SizeDelta = rowSize with { Y = championHeight };
            var scale = rowSize.Y > 0 ? championHeight / rowSize.Y : 1;
            foreach (var part in new[] { "Rank/1", "Hands", "BuyIn", "FinalChips", "Score" })
                row.Find(part)?.LocalScale = new(scale, scale, 1);
            foreach (var figure in new[] { "Hands", "BuyIn", "FinalChips" })
            {
                // Bold, so that the violet reads on the champion's dark face.
                if (row.Find(figure)?.Get<Label>() is { } label)
                    (label.Color, label.Weight) = (ChampionFigureColor, FontWeight.Bold);
            }
        }
        else if (standing.Rank < 4)
        {
            row.Find($"Rank/{standing.Rank}")?.Active = true;
        }
        else if (row.Find("Rank/Num") is { } number)
        {
            number.Active = true;
            number.Get<Label>()?.Text = $"{standing.Rank}";
        }
        row.Find(standing.Champion ? "Bg_Champion" : "Bg_Normal")?.Active = true;

        if (mine && seat.PlayerScore > 0 && room.RoomSession?.ScoreConvertCurrencyType == nameof(WalletType.Sub1))
            AnimationManager.OpenReward(seat.PlayerScore, 0, true, false);
    }

    private static void Write(Node row, string path, string text) => row.Find(path)?.Get<Label>()?.Text = text;
}
