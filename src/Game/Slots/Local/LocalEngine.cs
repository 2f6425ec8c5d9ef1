using System.Reflection;

namespace Game.Slots;

/// <summary>
/// The local slot engine as the client sees it: a module found by its file name at run time, four types found in it by full name,
/// and their members reached by name. The client holds no reference to the module, so a name that does not resolve is a fault of
/// the build and fails here, loudly.
/// </summary>
public sealed class LocalEngine
{
    public const string ModuleFile = "Game.Slot.dll";
    public const string SoundMasterType = "Game.Slots.SoundMaster";
    public const string SlotControllerType = "Game.Slots.SlotController";
    public const string SlotControlsType = "Game.Slots.SlotControls";
    public const string SlotPlayerType = "Game.Slots.SlotPlayer";

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private const BindingFlags Instances = BindingFlags.Instance | BindingFlags.Public;

    private LocalEngine(Assembly module)
    {
        Module = module;
        SoundMaster = Find(SoundMasterType);
        SlotController = Find(SlotControllerType);
        SlotControls = Find(SlotControlsType);
        SlotPlayer = Find(SlotPlayerType);
    }

    public Assembly Module { get; }
    public Type SoundMaster { get; }
    public Type SlotController { get; }
    public Type SlotControls { get; }
    public Type SlotPlayer { get; }

    /// <summary>The engine as loaded beside the game; the module is taken in first when the program carries it.</summary>
    public static LocalEngine Load()
    {
        Stage.CurrentOrNull?.Catalog.Include(ModuleFile);
        var module = ResUtil.LoadDlls(ModuleFile) ?? throw new InvalidOperationException($"The slot engine \"{ModuleFile}\" is not loaded.");
        return new(module);
    }

    public static void SetStatic(Type type, string name, object? value)
    {
        if (type.GetField(name, Statics) is { } field)
            field.SetValue(null, value);
        else
            Property(type, name, Statics).SetValue(null, value);
    }

    public static object? GetStatic(Type type, string name) =>
        type.GetField(name, Statics) is { } field ? field.GetValue(null) : Property(type, name, Statics).GetValue(null);

    public static object? Get(object target, string name) =>
        target.GetType().GetField(name, Instances) is { } field ? field.GetValue(target) : Property(target.GetType(), name, Instances).GetValue(target);

    public static void Set(object target, string name, object? value)
    {
        if (target.GetType().GetField(name, Instances) is { } field)
            field.SetValue(target, value);
        else
            Property(target.GetType(), name, Instances).SetValue(target, value);
    }

    /// <summary>Adds a handler to an event, or to a field that holds a delegate, after what is attached already.</summary>
    public static void AddHandler(object target, string name, Delegate handler)
    {
        if (target.GetType().GetEvent(name, Instances) is { } happening)
        {
            happening.AddEventHandler(target, handler);
            return;
        }
        var field = target.GetType().GetField(name, Instances) ?? throw Missing(target.GetType(), name);
        field.SetValue(target, Delegate.Combine((Delegate?)field.GetValue(target), handler));
    }

    public static object? Call(object target, string name, params object?[] arguments)
    {
        var method = target.GetType().GetMethod(name, Instances, [.. arguments.Select(argument => argument?.GetType() ?? typeof(object))])
            ?? throw Missing(target.GetType(), name);
        return method.Invoke(target, arguments);
    }

    private static PropertyInfo Property(Type type, string name, BindingFlags flags) => type.GetProperty(name, flags) ?? throw Missing(type, name);

    private static MissingMemberException Missing(Type type, string name) => new(type.FullName, name);

    private Type Find(string fullName) => Module.GetType(fullName, throwOnError: true)!;
}
