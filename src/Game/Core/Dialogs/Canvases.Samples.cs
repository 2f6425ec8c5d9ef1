using Game.Lobby;

namespace Game.Core;

// The canvases draw nothing of their own: their samples show the lobby as a player meets it, its views on the main canvas and,
// for the dialog canvas, an alert above them that dims them.
internal static partial class Canvases
{
    [Sample(UIUtil.MainCanvasKey)]
    internal static Node SampleMain() => LobbySamples.Behind(_ => { });

    [Sample(UIUtil.DialogCanvasKey)]
    internal static Node SampleDialogs() =>
        LobbySamples.Behind(_ => UIUtil.ShowAlert("You have successfully accepted the invitation".Translate(), showCancel: false));
}
