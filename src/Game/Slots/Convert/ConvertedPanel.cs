using Engine.Graphics;

namespace Game.NewSlots;

/// <summary>
/// The local panel's lines and line bet fields on a converted machine, which no local engine fills any more: they read what the
/// server's machine plays, and change with its bet.
/// </summary>
public sealed class ConvertedPanel : Component
{
    public const string LinesField = "Lines", LineBetField = "LineBet", ValueName = "Value";

    public SlotsManager? Manager { get; set; }
    public Label? LinesText { get; set; }
    public Label? LineBetText { get; set; }

    private (int Lines, long Bet)? _shown;

    protected override void OnUpdate()
    {
        if (Manager is not { IsAlive: true } manager)
            return;
        var playing = (manager.SelectLineCount, manager.CurrentBet);
        if (_shown == playing)
            return;
        _shown = playing;
        LinesText?.Text = playing.SelectLineCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LineBetText?.Text = FormatUtil.Format(playing.CurrentBet);
    }
}
