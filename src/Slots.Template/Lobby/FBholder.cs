/*
 * Offers login, logout and player-data calls that finish at once, so callers waiting on them still
 * go on. FBlogin answers through LoginEvent with false, logout through LogoutEvent and an optional
 * callback, and the data calls through their callback alone. The events are static, so listeners
 * such as FaceBookGUIController and FbEvents subscribe without an instance and must unsubscribe
 * when destroyed.
 */
using Engine.Graphics;
using Engine.Storage;

namespace Varnel;

/// <summary>The social sign-in's holder. No sign-in service stands behind it: the player is never signed in and every login fails.</summary>
public class FBholder : Component
{
    public const string NoService = "ADD ADDFB sripting symbol in project settings and load SDK";
    public const string LastSessionKey = "_fblastlogined_";

    public bool debug = true;
    public string playerID = "";
    public string playerFirstName = "";
    public string playerLastName = "";
    public Sprite? playerPhoto;
    public List<string> permissions = [];
    public int loginTryCount = 10;
    public int getPlayerInfoTryCount = 10;

    public static event Action<bool, string>? LoginEvent;
#pragma warning disable CS0067 // Raised by a sign-in service, of which this game has none.
    public static event Action<bool, Sprite?>? LoadPhotoEvent;
    public static event Action<bool, string, string>? LoadTextEvent;
#pragma warning restore CS0067
    public static event Action? LogoutEvent;

    public static FBholder? Instance => Singletons.Get<FBholder>();

    public static bool IsLogined => false;

    public static bool LastSessionLogined
    {
        // The first read stores 0 under a missing key, so reading can write to the preferences.
        // The setter stores 1 or 0, and a value above 0 counts as true.
        get
        {
            var prefs = Preferences.Current;
            if (!prefs.Has(LastSessionKey))
                prefs.SetInt(LastSessionKey, 0);
            return prefs.GetInt(LastSessionKey) > 0;
        }
        set => Preferences.Current.SetInt(LastSessionKey, value ? 1 : 0);
    }

    public void FBlogin()
    {
        if (debug)
            Log.Info("Try facebook login");
        Log.Info(NoService);
        LoginEvent?.Invoke(false, "no facebook ");
    }

    public void FBlogOut() => FBlogOut(null);

    public void FBlogOut(Action? logOutCallBack)
    {
        if (debug)
            Log.Info("IsLogined: False");
        LogoutEvent?.Invoke();
        logOutCallBack?.Invoke();
    }

    public void LoadAllFBData()
    {
        // Text comes first and the photo second, each step handing on by calling done. Hint calls
        // done at once, so the player fields stay as they were.
        var sequence = new TweenSeq();
        sequence.Add(done => GetPlayerTextInfo(done));
        sequence.Add(done => GetPlayerPhoto(done));
        sequence.Add(done => done());
        sequence.Start();
    }

    public void GetPlayerTextInfo(Action? completeCallBack) => Hint(completeCallBack);

    public void TryGetPlayerTextInfo(Action? completeCallBack) => Hint(completeCallBack);

    public void GetPlayerPhoto(Action? completeCallBack) => Hint(completeCallBack);

    public void TryGetPlayerPhoto(Action? completeCallBack) => Hint(completeCallBack);

    public void GetAppLink() => Log.Info(NoService);

    /// <summary>Reports a sign-in as a service behind the holder would.</summary>
    internal static void RaiseLogin(bool logined, string message) => LoginEvent?.Invoke(logined, message);

    protected override void OnCreate()
    {
        // A holder whose claim fails destroys its node; the method still goes on to the debug
        // line.
        if (!Singletons.Claim(this))
            Node.Destroy();
        if (debug)
            Log.Info("FB Initialize");
    }

    protected override void OnStart() => Log.Info(NoService);

    protected override void OnDestroy() => Singletons.Release(this);

    private static void Hint(Action? completeCallBack)
    {
        Log.Info(NoService);
        // Called even though nothing was loaded: without it LoadAllFBData would stop at its first
        // step.
        completeCallBack?.Invoke();
    }
}
