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

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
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

    public static void SetStatic(Type type, string name, object? value) => Member(type, name, Statics).Set(null, value);

    public static object? GetStatic(Type type, string name) => Member(type, name, Statics).Get(null);

    public static object? Get(object target, string name) => Member(target.GetType(), name, Instances).Get(target);

    public static void Set(object target, string name, object? value) => Member(target.GetType(), name, Instances).Set(target, value);

    /// <summary>
    /// Adds a handler after what is attached already: to an event, to a field that holds a delegate, or to a scene-bound signal.
    /// </summary>
    public static void AddHandler(object target, string name, Delegate handler)
    {
        if (target.GetType().GetEvent(name, Instances) is { } happening)
        {
            happening.AddEventHandler(target, handler);
            return;
        }
        var member = Member(target.GetType(), name, Instances);
        switch (member.Get(target))
        {
            case Signal signal when handler is Action action:
                signal.Add(action);
                break;
            case var held when member.Type.IsSubclassOf(typeof(Delegate)):
                member.Set(target, Delegate.Combine((Delegate?)held, handler));
                break;
            default:
                throw Missing(target.GetType(), name);
        }
    }

    public static object? Call(object target, string name, params object?[] arguments)
    {
        var method = target.GetType().GetMethod(name, Instances, [.. arguments.Select(argument => argument?.GetType() ?? typeof(object))])
            ?? throw Missing(target.GetType(), name);
        return method.Invoke(target, arguments);
    }

    /// <summary>The member of that name declared nearest to the type itself, so that one a subclass hides wins over its base's.</summary>
    private static (Type Type, Func<object?, object?> Get, Action<object?, object?> Set) Member(Type type, string name, BindingFlags flags)
    {
        for (var owner = type; owner is not null; owner = owner.BaseType)
        {
            if (owner.GetField(name, flags | BindingFlags.DeclaredOnly) is { } field)
                return (field.FieldType, field.GetValue, field.SetValue);
            if (owner.GetProperty(name, flags | BindingFlags.DeclaredOnly) is { } property)
                return (property.PropertyType, property.GetValue, property.SetValue);
        }
        throw Missing(type, name);
    }

    private static MissingMemberException Missing(Type type, string name) => new(type.FullName, name);

    private Type Find(string fullName) => Module.GetType(fullName, throwOnError: true)!;
}
