using System.Diagnostics;
using System.Reflection;
using System.Runtime.Loader;
using Engine.Graphics;

namespace Game.Core;

/// <summary>
/// The one way in to shipped assets and scenes, by key (a slash path below the asset folder). Loads complete at once, because
/// templates and pictures are built in code, but callers keep the asynchronous form so that they need not care.
/// </summary>
public static class ResUtil
{
    /// <summary>The folder of scene keys, for scenes asked for by name.</summary>
    public const string ScenePath = "Scenes/";

    private const string Source = "ResUtil";

    /// <summary>The scene showing was asked for by its full key rather than by name.</summary>
    public static bool CurrentSceneIsKey { get; private set; }

    public static bool EnableDebug => Debuger.EnableLog;

    /// <summary>
    /// Loads by the asset's kind: a <see cref="Template"/>, the component on a template's root, a <see cref="Sprite"/> (".png" is
    /// added to a name without an extension), or the text or bytes of a shipped file.
    /// </summary>
    public static T? Load<T>(string name, Node? owner = null) where T : class
    {
        if (typeof(T) == typeof(Template))
            return LoadAsset<T>(name, owner);
        if (typeof(T).IsAssignableTo(typeof(Component)))
            return LoadAsset<Template>(name, owner)?.Build().Get<T>();
        if (typeof(T) == typeof(Sprite) && !name.Contains('.'))
            name += ".png";
        return LoadOtherAsset<T>(name, owner);
    }

    /// <summary>Loads a template by key, waiting for it.</summary>
    public static T? LoadAsset<T>(string path, Node? owner = null) where T : class => LoadAssetAsync<T>(path, owner, null).Result;

    public static LoadHandle<T> LoadAssetAsync<T>(string path, Node? owner, Action<T>? onCompleted) where T : class =>
        Complete(path, Find<T>(path), owner, onCompleted);

    /// <summary>Loads an asset that is not a template (a picture, a text, bytes), with its key as given.</summary>
    public static T? LoadOtherAsset<T>(string path, Node? owner = null) where T : class => LoadOtherAssetAsync<T>(path, owner, null).Result;

    public static LoadHandle<T> LoadOtherAssetAsync<T>(string path, Node? owner, Action<T>? onCompleted) where T : class =>
        Complete(path, Find<T>(path), owner, onCompleted);

    /// <summary>Builds a template under <paramref name="parent"/> and ties its release to its own life; null when there is none.</summary>
    public static Node? Instantiate(string path, Node? parent)
    {
        var watch = EnableDebug ? Stopwatch.StartNew() : null;
        var made = DialogWarmUp.Take(path, parent) ?? Templates.Instantiate(path, parent);
        if (watch is not null)
            Log($"Instantiate {path} cost {watch.ElapsedMilliseconds} {Stage.Current.Frame}");
        if (made is null)
        {
            LogWarning($"Instantiate missing: {path}");
            return null;
        }
        made.GetOrAdd<AddressableObject>().HandleResult.Add(made);
        return made;
    }

    public static T? Instantiate<T>(string path, Node? parent) where T : class =>
        typeof(T) == typeof(Node) ? Instantiate(path, parent) as T : Instantiate(path, parent)?.Get<T>();

    public static void Release<T>(LoadHandle<T>? handle) where T : class
    {
        if (handle is { IsValid: true, Result: { } result })
            Release(result);
    }

    /// <summary>Drops one hold on a loaded asset.</summary>
    public static void Release(object asset)
    {
        var holds = Holds;
        if (holds.TryGetValue(asset, out var count))
        {
            if (count <= 1)
                holds.Remove(asset);
            else
                holds[asset] = count - 1;
        }
    }

    /// <summary>Whether an owner still holds the asset.</summary>
    public static bool IsHeld(object asset) => Holds.ContainsKey(asset);

    public static void ReleaseInstance(object instance)
    {
        if (instance is Node { IsAlive: true } node)
            node.Destroy();
    }

    /// <summary>
    /// Loads a scene by name (under <see cref="ScenePath"/>) or by full key, behind the loading overlay, which goes once the new
    /// scene is built and its pictures are drawn. The scene bookkeeping and <see cref="SystemEventTypes.SceneChanged"/> happen before
    /// the load starts, while the old scene still shows.
    /// </summary>
    public static SceneLoad LoadScene(string scene, bool absolutePath = false)
    {
        UIUtil.ShowLoading(persistent: true);
        GlobalVariable.LastScene = GlobalVariable.CurrentScene;
        GlobalVariable.CurrentScene = scene;
        CurrentSceneIsKey = absolutePath;
        SystemEvent.Trigger(SystemEventTypes.SceneChanged);

        var watch = EnableDebug ? Stopwatch.StartNew() : null;
        return Scenes.Load(absolutePath ? scene : ScenePath + scene, _ =>
        {
            if (watch is not null)
                Log($"LoadScene {scene} cost {watch.ElapsedMilliseconds} {Stage.Current.Frame}");
            // The overlay stays over the new scene until it is built and its pictures are drawn.
            if (UIUtil.Loading is { } loading)
                loading.CloseWhenSceneReady();
            DialogWarmUp.Begin(scene);
        });
    }

    /// <summary>Loads the showing scene again, in the form in which it was asked for.</summary>
    public static SceneLoad? ReloadScene() =>
        GlobalVariable.CurrentScene is { } scene ? LoadScene(scene, CurrentSceneIsKey) : null;

    /// <summary>
    /// A code module loaded beside the game by file name ("Game.Slot.dll"); nothing is read from disk. Beside means in the game's own
    /// load context, where a host that runs several copies of the game in one process keeps each copy's modules.
    /// </summary>
    public static Assembly? LoadDlls(string dll)
    {
        if (dll.Length < 4)
            return null;
        var name = dll[..^4];
        var loaded = AssemblyLoadContext.GetLoadContext(typeof(ResUtil).Assembly)?.Assemblies ?? AppDomain.CurrentDomain.GetAssemblies();
        return loaded.FirstOrDefault(assembly => assembly.GetName().Name == name);
    }

    public static void Log(string message) => Debuger.LogFrom(Source, message);

    public static void LogWarning(string message) => Debuger.LogFrom(Source, message, LogLevel.Warning);

    private static Dictionary<object, int> Holds => Stage.Current.Service<HoldCount>().Counts;

    private static T? Find<T>(string path) where T : class
    {
        object? found = typeof(T) switch
        {
            var t when t == typeof(Template) => Templates.Find(path),
            var t when t == typeof(Sprite) => Sprites.Find(path),
            var t when t == typeof(string) => AssetKey.FindFile(path) is { } file ? File.ReadAllText(file) : null,
            var t when t == typeof(byte[]) => AssetKey.FindFile(path) is { } file ? File.ReadAllBytes(file) : null,
            var t when t == typeof(BlurConfig) => AssetKey.FindFile(path) is { } file ? BlurConfig.Parse(File.ReadAllText(file)) : null,
            _ => null,
        };
        return found as T;
    }

    private static LoadHandle<T> Complete<T>(string path, T? asset, Node? owner, Action<T>? onCompleted) where T : class
    {
        var handle = new LoadHandle<T>(asset);
        if (EnableDebug)
            Log($"LoadAsset {path} cost 0 {Stage.Current.Frame}");
        if (asset is null)
        {
            LogWarning($"LoadAsset 不存在: {path}");
            return handle;
        }
        if (owner is not null)
        {
            owner.GetOrAdd<AddressableObject>().HandleResult.Add(asset);
            Holds[asset] = Holds.GetValueOrDefault(asset) + 1;
        }
        onCompleted?.Invoke(asset);
        return handle;
    }

    private sealed class HoldCount
    {
        public Dictionary<object, int> Counts { get; } = new(ReferenceEqualityComparer.Instance);
    }
}

/// <summary>A finished load; <see cref="Result"/> is null when the key named nothing.</summary>
public sealed class LoadHandle<T>(T? result) : IWaitable where T : class
{
    public T? Result { get; } = result;
    public bool IsDone => true;
    public bool IsValid => Result is not null;
}
