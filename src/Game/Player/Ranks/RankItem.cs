/*
 * Shows one RankEntity in whichever views its builder assigned, so the same component serves list
 * rows and podium places. SetData fills in the player and value, lets SetTag choose the medal, and
 * then shows the place as a marker or as text. Views left null are skipped, and an empty RankIcons
 * ends the work before the place is shown. Rows are reused for other entries, so each call must
 * also undo what the last one displayed.
 */
using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Player.Ranks;

/// <summary>One row of a ranking, or one place of the podium: the player, the value, the place and its medal.</summary>
public sealed class RankItem : Component
{
    public const string DecorationFolder = "Common/Ranks/Prefabs/";

    public Image? HeadIcon { get; set; }
    public Label? Nickname { get; set; }
    public Label? Value { get; set; }

    /// <summary>The chip before the value, shown on the chips ranking only.</summary>
    public Image? Currency { get; set; }
    public List<Node> RankIcons { get; set; } = [];
    public Label? RankText { get; set; }
    public Image? Tag { get; set; }
    public Node? BackActived { get; set; }
    public Node? BackUnActived { get; set; }
    /// <summary>
    /// Has to match the Id of a tween on this node; the podium columns register theirs as "rise".
    /// </summary>
    public string TopUserAnim { get; set; } = "rise";

    public RankEntity? Data { get; private set; }

    public void SetData(RankEntity data, RankType type, bool isTop)
    {
        Data = data;
        var mine = data.UserId == GlobalVariable.User?.Id;
        BackActived?.Active = mine;
        BackUnActived?.Active = !mine;
        Nickname?.Text = data.Nickname ?? "";
        Value?.Text = ValueText(data.Value);
        Currency?.Node.Active = type == RankType.Sub1;
        if (HeadIcon is not null)
        {
            // The default face shows until the picture arrives, and stays when it cannot be had.
            HeadIcon.Sprite = Sprites.Find(Room.PlayerView.DefaultHeaderKey) ?? ArtSprites.Avatar(0);
            if (!string.IsNullOrEmpty(data.UserIcon))
                HttpManager.Instance.LoadImage(data.UserIcon, HeadIcon);
        }
        SetTag(data.Rank, type, isTop);
        if (RankIcons.Count == 0)
            return;
        // Everything is hidden first, since a reused row may still show the marker or text of its
        // previous entry.
        RankIcons.ForEach(marker => marker.Active = false);
        RankText?.Node.Active = false;
        if (data.Rank == 0)
        {
            RankText?.Node.Active = true;
            RankText?.Text = "Not listed".Translate();
        }
        else if (data.Rank <= RankIcons.Count)
        {
            // With three markers, place 3 lights RankIcons[2], while place 4 falls through to the
            // number.
            RankIcons[data.Rank - 1].Active = true;
        }
        else
        {
            RankText?.Node.Active = true;
            RankText?.Text = data.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A whole number gets thousands separators, and a percent sign stays outside the figures' style.</summary>
    public static string ValueText(string? value)
    {
        // "62.5%" is no whole number, so it stays as it is and becomes
        // "<style=MonoSpaceNum>62.5</style>%". A null value gives an empty styled text. The label
        // needs RichText on for the tags to work.
        var text = long.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? FormatUtil.FormatNumWithSplit(number)
            : value ?? "";
        var percent = text.IndexOf('%');
        return percent < 0 ? $"<style=MonoSpaceNum>{text}</style>" : $"<style=MonoSpaceNum>{text[..percent]}</style>%";
    }

    public void PlayerAnimation() => Node.RestartTweens(TopUserAnim);

    private void SetTag(int position, RankType type, bool isTop)
    {
        if (Tag is null)
            return;
        var name = RankUtil.getResName(position, type);
        if (name.Length == 0)
        {
            Tag.Node.Active = false;
            return;
        }
        Tag.Node.Active = true;
        Tag.Sprite = Sprites.Find(MedalArt.Prefix + name + ".png");
        // Clears the decoration of an earlier call, which would otherwise pile up under the new
        // one.
        Tag.Node.DestroyChildren();
        // Only podium places ask for a decoration, and a medal without one keeps its plain
        // picture.
        if (isTop && Templates.Find(DecorationFolder + name) is { } decoration)
            decoration.Instantiate(Tag.Node).LocalScale = new Vector3(0.2f);
    }
}
