using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>What the notice and offer dialogs share: the picture, its tap, the close button and the offer's count-down.</summary>
internal static class NoticeView
{
    public static void Fill(Dialog dialog, NoticeEntity data, Image? image, Label? title, Label? countDown, Button? close, Action onTap)
    {
        ShowPicture(data, image);
        title?.Text = data.LocalizedName;
        if (image is not null && !string.IsNullOrEmpty(data.LinkType))
        {
            var button = image.Node.GetOrAdd<Button>();
            // The lobby's queue pops a notice in over the tiles that the player may be clicking.
            button.ClickGuardSeconds = Ui.ReplacingClickGuardSeconds;
            button.OnClick.Set(() =>
            {
                Audio.Play(UiSounds.ButtonClick);
                onTap();
            });
        }
        if (countDown is not null)
        {
            var seconds = data.GoodsExt?.ShowTime ?? 0;
            countDown.Node.Active = seconds > 0;
            if (seconds > 0)
                StartCountDown(dialog, countDown, seconds);
        }
        close?.Node.Active = true;
        close?.OnClick.Set(dialog.Close);
    }

    /// <summary>Loads a notice's picture into the frame, with the house emblem only where the notice has none.</summary>
    public static void ShowPicture(NoticeEntity data, Image? image)
    {
        var picture = string.IsNullOrEmpty(data.ResImage) ? data.Image : data.ResImage;
        HttpManager.Instance.LoadImage(picture, image);
        // Over the notice's own picture the emblem would cover the art.
        image?.Node.Find(NoticeLook.EmblemName)?.Active = string.IsNullOrEmpty(picture);
    }

    private static void StartCountDown(Dialog dialog, Label label, int seconds)
    {
        var left = seconds;
        label.Text = Clock(left);
        dialog.Every(1, () => label.Text = Clock(left = Math.Max(left - 1, 0)));
    }

    private static string Clock(int seconds) => $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
}
