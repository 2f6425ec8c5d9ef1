/*
 * Tests entry of the six-digit room code, by the on-screen keypad and by the keyboard. The
 * constructor opens a new panel for each test case, since xUnit creates the class anew each time;
 * the tests then press named buttons or feed typed input and read Code.
 */
using Engine.Widgets;
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class JoinRoomPanelTests : LobbyTest
{
    private readonly JoinRoomPanel _panel;

    public JoinRoomPanelTests()
    {
        _panel = UIUtil.CreateDialog<JoinRoomPanel>(JoinRoomPanel.Key)!;
        _panel.Show(true);
        Tick();
    }

    private void Press(string name) => _panel.Node.Subtree().First(node => node.Name == name).Get<Button>()!.OnClick.Invoke();

    [Fact]
    public void TheKeypadFillsSixSlotsIgnoresASeventhAndDeletesFromTheEnd()
    {
        foreach (var digit in "1234567")
            Press($"{digit}");
        Assert.Equal("123456", _panel.Code);

        // Delete takes the 6 off 123456 and the 7 then fills the free slot, giving 123457.
        Press(JoinRoomPanel.DeleteName);
        Press("7");
        Assert.Equal("123457", _panel.Code);

        Press(JoinRoomPanel.ClearName);
        // Deleting from an empty code must be harmless.
        Press(JoinRoomPanel.DeleteName);
        Assert.Equal("", _panel.Code);
    }

    [Fact]
    public void TypedLettersNeverReachTheCodeAndBackspaceDeletes()
    {
        var feed = Stage.Service<InputFeed>();
        feed.Type("4a8x");
        Tick();
        Assert.Equal("48", _panel.Code);

        feed.PressKey(Key.Backspace);
        Tick();
        Assert.Equal("4", _panel.Code);

        feed.Type("abc");
        Tick();
        Assert.Equal("4", _panel.Code);
    }

    [Fact]
    public void KeysAreIgnoredWhileAnotherDialogCoversThePanel()
    {
        // The alert lies above the panel, so the typed 9 is not meant for it.
        UIUtil.ShowAlert("Covering");
        Stage.Service<InputFeed>().Type("9");
        Tick();
        Assert.Equal("", _panel.Code);
    }
}
