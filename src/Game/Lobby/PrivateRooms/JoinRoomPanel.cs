using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>Six digit boxes and a keypad; the sixth digit joins the room of that code. Digits can be typed too.</summary>
public sealed partial class JoinRoomPanel : Dialog
{
    public const string Key = "Lobby/FriendRoom/JoinRoomPanel";
    public const string ClearName = "Btn_Clear";
    public const string DeleteName = "Btn_Delete";
    public const int CodeLength = 6;

    public Label[] NumberTextArr { get; set; } = [];

    /// <summary>The slots' texts from the first up to the last filled one.</summary>
    public string Code => string.Concat(NumberTextArr.Select(slot => slot.Text));

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        Clear();
    }

    public void Clear()
    {
        foreach (var slot in NumberTextArr)
            slot.Text = "";
    }

    public void Delete()
    {
        if (Array.FindLastIndex(NumberTextArr, slot => slot.Text.Length > 0) is var last and >= 0)
            NumberTextArr[last].Text = "";
    }

    public void Input(string number)
    {
        var code = "";
        foreach (var slot in NumberTextArr)
        {
            if (slot.Text.Length > 0)
            {
                code += slot.Text;
                continue;
            }
            slot.Text = number;
            code += number;
            if (code.Length == CodeLength)
                GameManager.JoinRoom(code);
            return;
        }
    }

    public void OnKeyboardClick(Button clickedBtn)
    {
        Audio.Play(UiSounds.ButtonClick);
        switch (clickedBtn.Name)
        {
            case ClearName:
                Clear();
                break;
            case DeleteName:
                Delete();
                break;
            default:
                Input(clickedBtn.Name);
                break;
        }
    }

    public void JoinRoom(string roomCode) => GameManager.JoinRoom(roomCode);

    protected override void OnCreate()
    {
        base.OnCreate();
        Clear();
    }

    protected override void OnUpdate()
    {
        if (IsPaused || !IsShown)
            return;
        var typed = Engine.Widgets.Input.TypedText;
        if (typed == "\b")
        {
            Delete();
            return;
        }

        // Only the digits are entered: a letter typed with them must not reach the code.
        foreach (var c in typed.Where(char.IsAsciiDigit))
            Input(c.ToString());
    }
}
