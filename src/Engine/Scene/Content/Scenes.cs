namespace Engine;

/// <summary>The one current scene. A scene is a template, and loading it replaces everything not kept across loads.</summary>
public static class Scenes
{
    /// <summary>The parent of the scene's top nodes.</summary>
    public static Node Root => Stage.Current.Scene;

    /// <summary>The key of the scene that is showing.</summary>
    public static string? Current => Loader.Current;

    /// <summary>The last part of <see cref="Current"/>'s key.</summary>
    public static string? CurrentName => Current?[(Current.LastIndexOf('/') + 1)..];

    /// <summary>The program's scenes by number, for loads by number; empty unless the program sets it.</summary>
    public static IReadOnlyList<string> Numbered { get => Loader.Numbered; set => Loader.Numbered = [.. value]; }

    /// <summary>The number of the scene that is showing, or -1.</summary>
    public static int CurrentIndex => Current is { } key ? Loader.Numbered.IndexOf(key) : -1;

    public static bool IsLoading => Loader.Requests.Count > 0;

    private static SceneLoader Loader => Stage.Current.Service<SceneLoader>();

    /// <summary>
    /// Says that a part of the new scene builds itself over the next updates (a table lays out its felt and seats when it starts), so
    /// that the window keeps showing what it showed before until <see cref="MarkBuilt"/>; a next scene forgets what was not marked built.
    /// </summary>
    public static void MarkBuilding(object part) => Loader.Building.Add(part);

    /// <summary>Says that the part marked by <see cref="MarkBuilding"/> is whole.</summary>
    public static void MarkBuilt(object part) => Loader.Building.Remove(part);

    /// <summary>Whether a part of the stage's scene is still building, so that a frame of it would show it unfinished.</summary>
    public static bool IsBuilding(Stage stage) => stage.Service<SceneLoader>().Building.Count > 0;

    /// <summary>
    /// Loads a scene in the next frame. Of overlapping requests the last wins, and all of them complete with it. An unknown key leaves
    /// the scene as it is.
    /// </summary>
    public static SceneLoad Load(string key, Action<SceneLoad>? onDone = null)
    {
        var (loader, load) = (Loader, new SceneLoad(key, onDone));
        loader.Requests.Add(load);
        MainLoop.Post(loader.LoadLatest);
        return load;
    }

    /// <summary>Loads the scene of that number in <see cref="Numbered"/>; a number without a scene fails the load.</summary>
    public static SceneLoad Load(int index, Action<SceneLoad>? onDone = null)
    {
        if (index >= 0 && index < Loader.Numbered.Count)
            return Load(Loader.Numbered[index], onDone);
        Log.Error($"There is no scene number {index}.");
        var load = new SceneLoad($"#{index}", onDone);
        load.Complete(succeeded: false);
        return load;
    }

    /// <summary>The first active node of that name, kept nodes included.</summary>
    public static Node? Find(string name) => Stage.Current.Root.Subtree().FirstOrDefault(node => node.Name == name);

    public static T? Find<T>(bool includeInactive = false) where T : class => Stage.Current.Root.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Stage.Current.Root.GetAllInChildren<T>(includeInactive);

    private sealed class SceneLoader
    {
        private bool _holding;

        public List<SceneLoad> Requests { get; private set; } = [];
        public List<string> Numbered { get; set; } = [];
        public string? Current { get; private set; }
        public HashSet<object> Building { get; } = new(ReferenceEqualityComparer.Instance);

        public void LoadLatest()
        {
            if (Requests is not [.., var latest] requests)
                return;
            if (!latest.AllowActivation)
            {
                // Asked again next frame, once however many loads wait.
                if (!_holding)
                    MainLoop.Post(AskAgain);
                _holding = true;
                return;
            }

            Requests = [];
            var loaded = false;
            Log.Guard(() => loaded = Replace(latest.Key));
            foreach (var request in requests)
                request.Complete(loaded);
        }

        private void AskAgain()
        {
            _holding = false;
            LoadLatest();
        }

        private bool Replace(string key)
        {
            if (Templates.Find(key) is not { } template)
            {
                Log.Error($"There is no scene \"{key}\".");
                return false;
            }

            // Twice, because a destroy hook may make a node of its own.
            for (var pass = 0; pass < 2; pass++)
            {
                foreach (var node in Root.Children.ToArray())
                    node.DestroyNow();
            }
            // The old scene's pictures go with it; what the new one shows is drawn again as it asks.
            Graphics.Painter.Current.ForgetPictures();
            Building.Clear();
            Stage.Current.Host.SceneCleared();
            Current = key;
            template.Instantiate();
            return true;
        }
    }
}
