/*
 * Lays out the sign-in scene: backdrop, brand column, sign-in panel and version label. Build only
 * creates the controls and stores them in the LoginManager's properties; the handlers are bound
 * later, in BindEvent. Which buttons show is decided in OnCreate and VersionValidate, so each
 * button is built here regardless.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Init;

public sealed partial class LoginManager
{
    public const string SceneKey = ResUtil.ScenePath + Scene;

    private const float LogoSize = 620;
    /// <summary>
    /// Height as a share of the width: 620 * 0.7 gives a logo box 434 high.
    /// </summary>
    private const float LogoShape = 0.7f;
    private const float PanelWidth = 760;

    /// <summary>The one sign-in screen of the scene, or null elsewhere; never made on demand.</summary>
    public static LoginManager? Find() => Scenes.Find<LoginManager>();

    [Template(SceneKey)]
    internal static Node Build(LoginManager login)
    {
        var root = new Node(Scene).FillParent();
        root.Add(new Canvas());
        var backdrop = Ui.Backdrop();

        var brand = Ui.Column(Space.L,
            Ui.Picture("Brand/Logo.svg", LogoSize).Sized(LogoSize, LogoSize * LogoShape).Node,
            Ui.Hint("Cards with friends, every night of the week.", TextAlign.Center).Sized(LogoSize, 40).Node)
            .Crosswise(Align.Center);
        // Centres the brand's anchor 30% across the screen, leaving the right side to the panel at
        // 72%.
        Place(brand, new(0.3f, 0.5f));

        // The sign-in buttons get a null handler here because BindEvent finds them through these
        // properties; one left unassigned would be skipped there without an error.
        login.GuestLoginBtn = Ui.Button("Play as guest", null, ButtonKind.Main, SignInIcons.Guest);
        login.MobileLoginBtn = Ui.Button("Phone", null, ButtonKind.Second, SignInIcons.Phone);
        login.EmailLoginBtn = Ui.Button("E-mail", null, ButtonKind.Second, SignInIcons.Email);
        login.GoogleLoginBtn = Ui.Button("Google", null, ButtonKind.Plain, SignInIcons.Google);
        login.FacebookLoginBtn = Ui.Button("Facebook", null, ButtonKind.Plain, SignInIcons.Facebook);
        login.AppleLoginBtn = Ui.Button("Apple", null, ButtonKind.Plain, SignInIcons.Apple);
        login.SteamLoginBtn = Ui.Button("Steam", null, ButtonKind.Plain, SignInIcons.Steam);
        login.WechatLoginBtn = Ui.Button("WeChat", null, ButtonKind.Plain, SignInIcons.WeChat);
        login.PlayGamesLoginBtn = Ui.Button("Play Games", null, ButtonKind.Plain, SignInIcons.PlayGames);
        login.PrivacyToggle = Ui.Checkbox("I agree to the privacy policy");
        login.PrivacyBtn = Ui.IconButton(Icon.Book, null);

        // Play Games has its place in the grid too, although OnCreate hides its button.
        var providers = Ui.Grid(new(330, Ui.ControlHeight), Space.M,
            login.GoogleLoginBtn.Node, login.FacebookLoginBtn.Node, login.AppleLoginBtn.Node, login.SteamLoginBtn.Node,
            login.WechatLoginBtn.Node, login.PlayGamesLoginBtn.Node);
        var panel = Ui.Column(Space.L,
            Ui.Title("Welcome").Node,
            login.GuestLoginBtn.Node,
            Ui.Row(login.MobileLoginBtn.Grow().Node, login.EmailLoginBtn.Grow().Node),
            Ui.Divider().Node,
            Ui.Hint("Or sign in with", TextAlign.Center).Node,
            providers,
            Ui.Row(login.PrivacyToggle.Node, Ui.Filler(), login.PrivacyBtn.Node));
        panel.SizeDelta = new(PanelWidth, 0);
        // Stretching makes the rows fill the panel's fixed width, so the guest button and the grid
        // follow PanelWidth.
        var column = panel.Get<ColumnLayout>()!;
        (column.Align, column.Padding) = (Align.Stretch, Space.XL);
        Ui.Surfaced(panel, Surface.Panel);
        panel.Add(new ToastClearFrame());
        Place(panel, new(0.72f, 0.5f));

        login.VersionTxt = Ui.Text("", TextStyle.Caption, TextAlign.Right).Named("Version");
        // Anchors and pivot share one corner on the right edge, so the position below is an inset
        // from that corner and holds at any screen size.
        var version = login.VersionTxt.Node;
        (version.AnchorMin, version.AnchorMax, version.Pivot) = (new(1, 0), new(1, 0), new(1, 0));
        version.SizeDelta = new(400, 40);
        version.AnchoredPosition = new(-Space.L, Space.M);

        return root.With(backdrop, brand, panel, version);
    }

    [Sample("Login")]
    internal static Node Sample()
    {
        // OnCreate copies the version into the label, so a sample needs one before the scene is
        // instantiated. A version that is already set is kept.
        if (GlobalVariable.AppVersion.Length == 0)
            GlobalVariable.AppVersion = "1.0.0";
        return Templates.Instantiate(SceneKey)!;
    }

    /// <summary>
    /// Equal anchors tie the node to a point, given as fractions of the parent, so it keeps its own
    /// size instead of stretching.
    /// </summary>
    private static void Place(Node node, Vector2 anchor) => node.AnchorMin = node.AnchorMax = anchor;
}
