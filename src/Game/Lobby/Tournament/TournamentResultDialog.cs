using Engine.Graphics;
using Engine.Widgets;
using Game.Games.Holdem;
using Game.Theme;

namespace Game.Lobby;

/// <summary>The player's final place and prize, shown at the table when knocked out or when the tournament ends.</summary>
public sealed partial class TournamentResultDialog : Dialog
{
    public const string Key = "Lobby/Tournament/TournamentResultDialog";

    /// <summary>The window's heading: a knock-out is not the end of the tournament for those still playing.</summary>
    public Label? HeadingTxt { get; set; }

    public Label? TitleTxt { get; set; }
    public Label? Ranking1Txt { get; set; }
    public Label? Ranking2Txt { get; set; }
    public Label? Ranking3Txt { get; set; }
    public Label? RankingOtherTxt { get; set; }
    public Label? RewardTxt { get; set; }

    /// <summary>The prize line: the chip icon beside <see cref="RewardTxt"/>.</summary>
    public Node? RewardRow { get; set; }
    public Label? NoRewardTxt { get; set; }
    public Button? CloseBtn { get; set; }
    public Button? LobbyBtn { get; set; }

    // The place's emblem: a trophy for the winner, a medal for the other prizes, a quiet trophy for the rest; rays turn behind a prize.
    private Image? _emblem;
    private Node? _rays;
    private Node? _medalBack;

    private const float EmblemSize = 140;
    private const float RaysSize = 240;

    // Where the medal's round face sits in its square picture, a little inside its rim.
    private const float MedalFaceSize = EmblemSize * 0.56f;
    private const float MedalFaceDrop = EmblemSize * 0.14f;

    /// <summary>How long a prize takes to count up from nothing, and the coins heard as it starts.</summary>

    /// <summary>Set by the opener: what the lobby button does.</summary>
    public Action? OnLobby { get; set; }

    public static TournamentResultDialog? CreateAndShow(GameEntity game, int ranking, long rewardAmount, bool tournamentEnd)
    {
        var dialog = UIUtil.CreateDialog<TournamentResultDialog>(Key);
        dialog?.Show(game, ranking, rewardAmount, tournamentEnd);
        return dialog;
    }

    /// <summary>The "UI" table's entry for a place below the podium.</summary>
    public const long OtherPlaceTextId = 1001;

    public void Show(GameEntity game, int ranking, long rewardAmount, bool tournamentEnd)
    {
        Show();
        HeadingTxt?.Text = (tournamentEnd ? "Tournament Over" : "Knocked Out").Translate();
        var name = game.GetTournamentConfig()?.LocalizedName;
        TitleTxt?.Text = name is null ? "" : name.Translate();
        foreach (var text in new[] { Ranking1Txt, Ranking2Txt, Ranking3Txt, RankingOtherTxt, RewardTxt, NoRewardTxt })
            text?.Node.Active = false;
        var (icon, colour) = TournamentWindow.Emblem(ranking);
        _emblem?.Sprite = Ui.IconSprite(icon);
        _emblem?.Color = colour;
        _medalBack?.Active = icon == Icon.Medal;
        _rays?.Active = rewardAmount > 0;
        var place = ranking switch { 1 => Ranking1Txt, 2 => Ranking2Txt, 3 => Ranking3Txt, _ => RankingOtherTxt };
        place?.Node.Active = true;
        RankingOtherTxt?.Node.Get<LocalizedText>()?.Format(ranking);
        var reward = rewardAmount > 0 ? RewardRow ?? RewardTxt?.Node : NoRewardTxt?.Node;
        RewardRow?.Active = false;
        RewardTxt?.Node.Active = RewardRow is not null;
        reward?.Active = true;
        RewardTxt?.Text = PrizeText(rewardAmount);
        CloseBtn?.Node.Active = !tournamentEnd;
        CloseBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            Close();
        });
        LobbyBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            OnLobby?.Invoke();
        });
    }

    private static string PrizeText(long amount) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "Prize: {0}".Translate(), FormatUtil.FormatNumWithSplit(amount));

    [Template(Key)]
    internal static Node Build(TournamentResultDialog dialog)
    {
        Label Place(string text, Color color) => Ui.Text(text.Translate(), TextStyle.BigAmount.WithColor(color), TextAlign.Center);
        dialog.TitleTxt = Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("TitleTxt");
        dialog.Ranking1Txt = Place("Champion!", Palette.GoldLight).Named("Ranking1");
        dialog.Ranking2Txt = Place("Second Place", Palette.Text).Named("Ranking2");
        dialog.Ranking3Txt = Place("Third Place", Color.Hex("#F2B36B")).Named("Ranking3");
        dialog.RankingOtherTxt = Place("", Palette.Text).Named("RankingOther");
        dialog.RankingOtherTxt.Node.Add(new LocalizedText { KeyId = OtherPlaceTextId, Key = "No. {0}" });
        dialog.RewardTxt = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Reward");
        dialog.RewardRow = Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 44).Node, dialog.RewardTxt.Node)
            .Justified(Justify.Center).Named("RewardRow");
        dialog.NoRewardTxt = Ui.Text("No prize this time".Translate(), TextStyle.Quiet, TextAlign.Center).Named("NoReward");
        dialog.LobbyBtn = Ui.Button("Back to Lobby", null, ButtonKind.Main, Icon.Home);
        var window = Ui.Window("Tournament Over", null, Emblem(dialog), dialog.TitleTxt.Node, dialog.Ranking1Txt.Node, dialog.Ranking2Txt.Node,
            dialog.Ranking3Txt.Node, dialog.RankingOtherTxt.Node, dialog.RewardRow, dialog.NoRewardTxt.Node, dialog.LobbyBtn.Node);
        // Each result shows only the place and prize line that it has; until then none shows.
        foreach (var line in new[] { dialog.Ranking1Txt.Node, dialog.Ranking2Txt.Node, dialog.Ranking3Txt.Node, dialog.RankingOtherTxt.Node, dialog.RewardRow,
                     dialog.NoRewardTxt.Node })
            line.Active = false;
        dialog.HeadingTxt = window.Find("Frame/Title")?.Get<Label>();
        dialog.CloseBtn = TournamentWindow.CloseButton(dialog, window);
        return window;
    }

    private static Node Emblem(TournamentResultDialog dialog)
    {
        var rays = Ui.Picture(HoldemArt.Rays, Palette.GoldLight.WithAlpha(0.55f), RaysSize).Named("Rays");
        rays.RaycastTarget = false;
        rays.Node.Add(new LayoutItem { Ignore = true });
        rays.Node.AnchorMin = rays.Node.AnchorMax = rays.Node.Pivot = new(0.5f);
        rays.Node.Add(new TurningRays());
        rays.Node.Active = false;
        dialog._rays = rays.Node;
        // The medal's star is cut through its face: a dark disc behind keeps the rays from shining through the cut.
        var back = new Node("MedalBack") { SizeDelta = new(MedalFaceSize), AnchoredPosition = new(0, -MedalFaceDrop) };
        back.AnchorMin = back.AnchorMax = back.Pivot = new(0.5f);
        back.Add(new Image { Sprite = Surface.Disc, Color = Palette.Night, RaycastTarget = false });
        back.Add(new LayoutItem { Ignore = true });
        back.Active = false;
        dialog._medalBack = back;
        dialog._emblem = Ui.IconImage(Icon.Trophy, EmblemSize, Palette.Gold);
        dialog._emblem.Node.AnchorMin = dialog._emblem.Node.AnchorMax = dialog._emblem.Node.Pivot = new(0.5f);
        var emblem = new Node("Emblem").With(rays.Node, back, dialog._emblem.Node);
        emblem.Add(new LayoutItem { MinSize = new(EmblemSize, EmblemSize) });
        return emblem;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var game = LobbySamples.SignedInForTournament();
        return CreateAndShow(game, 2, 300_000, tournamentEnd: true)!.Node;
    }

    /// <summary>Out in fifth place, while the others play on.</summary>
    [Sample(Key + "-KnockedOut")]
    internal static Node KnockedOutSample()
    {
        var game = LobbySamples.SignedInForTournament();
        return CreateAndShow(game, 5, 0, tournamentEnd: false)!.Node;
    }
}
