using Engine.Graphics;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>A message box with a caption, a text and up to three answers.</summary>
public class WarningMessController : PopUpsController
{
    public Label? caption;
    public Label? message;
    public Button? yesButton;
    public Button? noButton;
    public Button? cancelButton;

    public MessageAnswer Answer { get; private set; }

    public string Caption
    {
        get => caption?.Text ?? "";
        set => caption?.Text = value;
    }

    public string Message
    {
        get => message?.Text ?? "";
        set => message?.Text = value;
    }

    public void SetMessage(string caption, string message, bool yesButtonActive, bool cancelButtonActive, bool noButtonActive)
    {
        Caption = caption;
        Message = message;
        yesButton?.Node.Active = yesButtonActive;
        cancelButton?.Node.Active = cancelButtonActive;
        noButton?.Node.Active = noButtonActive;
    }

    public void Yes_Click() => Close(MessageAnswer.Yes);

    public void Cancel_Click() => Close(MessageAnswer.Cancel);

    public void No_Click() => Close(MessageAnswer.No);

    /// <summary>The first answer holds: a second button pressed while the box closes does not change which callback runs.</summary>
    private void Close(MessageAnswer answer)
    {
        if (Answer != MessageAnswer.None)
            return;
        Answer = answer;
        if (clickOnClose)
            CloseWindow();
        else
            CloseWindow(playClose);
    }
}
