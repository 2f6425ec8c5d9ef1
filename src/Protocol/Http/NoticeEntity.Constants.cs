/*
 * Gives names to the values compared with a notice's Type, ShowType and LinkType. The first two
 * are plain integers that overlap, 1 being both TYPE_NOTICE and SHOWTYPE_EVERYLOGIN, so the
 * compiler won't catch a mix-up.
 */
namespace Game.Common.Http;

/// <summary>The kinds of notice, when they show and what their links do.</summary>
public sealed partial class NoticeEntity
{
    public const int TYPE_NOTICE = 1;
    public const int TYPE_GOODSEXT = 2;
    public const int SHOWTYPE_EVERYLOGIN = 1;
    public const int SHOWTYPE_EVERYDAYLOGIN = 2;
    public const int SHOWTYPE_FIRSTLOGIN = 3;
    public const int SHOWTYPE_FIRSTAPP = 4;
    public const int SHOWTYPE_NOT_SHOW = 5;
    public const string LINKTYPE_WEBIN = "WebIn";
    public const string LINKTYPE_WEBOUT = "WebOut";
    public const string LINKTYPE_DIALOG = "GameDialog";
    public const string LINKTYPE_BUY = "Buy";
    public const string LINKTYPE_COPY = "Copy";
}
