/*
 * Copies a node subtree in two passes that share one table from originals to copies. The first
 * builds the nodes and components and records each pair; the second fills the components' fields,
 * looking values up in that table so that references within the subtree lead to the copies. Values
 * outside it are shared or copied by kind. The table belongs to one copier, and twins can be asked
 * for once the copy is made.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A plain object in a component's field that a copy of the node needs its own copy of. It needs a default constructor.</summary>
public interface ICopiedWithNode;

/// <summary>Marks run-time state, which a copy of the node starts afresh. On an auto-property write <c>[field: NotCopied]</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Copies a subtree field by field, pointing references and bound actions at the copy. C# events are left empty.</summary>
internal sealed class NodeCopier
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public Node Copy(Node original)
    {
        var copy = CopyTree(original);
        // Fields wait until the whole tree is recorded; otherwise a reference to a component
        // further on would still lead to the original.
        foreach (var component in original.GetAllInChildren<Component>(includeInactive: true))
            CopyFields(component, _copies[component]);
        return copy;
    }

    /// <summary>The copy of a component of the copied subtree.</summary>
    public T TwinOf<T>(T original) where T : Component => (T)_copies[original];

    /// <summary>
    /// Reflection does not return a base class's private fields, so each type adds those of its
    /// base. The walk stops at Component, whose own state, such as whether it was created, must
    /// start afresh.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type? type) => type is null || type == typeof(Component)
        ? []
        : FieldsByType.GetOrAdd(type, static t => [.. t.GetFields(Declared).Where(IsCopied), .. FieldsOf(t.BaseType)]);

    /// <summary>
    /// A field-like event's backing field bears the event's name, which is how it is recognised and
    /// left out.
    /// </summary>
    private static bool IsCopied(FieldInfo field) =>
        !field.IsDefined(typeof(NotCopiedAttribute)) && field.DeclaringType!.GetEvent(field.Name, Declared) is null;

    private static object New(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private Node CopyTree(Node original)
    {
        var copy = new Node(original.Name) { Active = original.Active };
        _copies[original] = copy;
        copy.CopyPlacement(original);
        foreach (var component in original.Components)
        {
            var twin = (Component)New(component.GetType());
            // Set before the component is attached, when the setter's refresh returns early and
            // runs no hook.
            twin.Enabled = component.Enabled;
            _copies[component] = copy.Add(twin);
        }
        return copy.With(original.Children.Select(CopyTree));
    }

    private object CopyFields(object original, object copy)
    {
        // Recorded before the fields are read, so that objects referring to each other in a circle
        // find the copy instead of recursing without end.
        _copies[original] = copy;
        foreach (var field in FieldsOf(original.GetType()))
            field.SetValue(copy, Map(field.GetValue(original)));
        return copy;
    }

    /// <summary>
    /// The order of cases matters: known copies win first, and waits and delayed calls become null
    /// because they belong to the original's run. What matches no case, such as a node outside the
    /// subtree, stays shared. Arrays and collections are not recorded, so two fields holding the
    /// same list get a list each.
    /// </summary>
    private object? Map(object? value) => value switch
    {
        null or string => value,
        _ when _copies.TryGetValue(value, out var known) => known,
        IWaitable or DelayedCall => null,
        Delegate action => Delegate.Combine([.. action.GetInvocationList().Select(Rebind)]),
        Array { Rank: 1 } array => CopyArray(array),
        ICollection collection when value.GetType().Namespace == typeof(List<>).Namespace => CopyCollection(collection),
        ICopiedWithNode => CopyFields(value, New(value.GetType())),
        ValueType and ITuple => CopyFields(value, New(value.GetType())),
        _ when IsClosure(value.GetType()) => CopyFields(value, New(value.GetType())),
        _ => value,
    };

    /// <summary>
    /// A lambda's captured variables live in such a class, so copying it points them at the copies
    /// too. Iterators that are IEnumerable look alike and are ruled out.
    /// </summary>
    private static bool IsClosure(Type type) => type.IsNested && type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.IsValueType
        && !type.IsAssignableTo(typeof(IEnumerable));

    /// <summary>
    /// A static method has no target and an outside target maps to itself; both keep the delegate
    /// as it is.
    /// </summary>
    private Delegate Rebind(Delegate action) => Map(action.Target) is { } target && target != action.Target
        ? action.Method.CreateDelegate(action.GetType(), target)
        : action;

    private Array CopyArray(Array original)
    {
        // The clone already holds primitive elements, so only other element types are mapped one
        // by one.
        var copy = (Array)original.Clone();
        for (var i = 0; i < copy.Length && !original.GetType().GetElementType()!.IsPrimitive; i++)
            copy.SetValue(Map(original.GetValue(i)), i);
        return copy;
    }

    private object CopyCollection(ICollection original)
    {
        var copy = New(original.GetType());
        if (original is IDictionary map)
        {
            // Keys are mapped too, so a map keyed by components of the subtree is keyed by their
            // twins.
            foreach (DictionaryEntry entry in map)
                ((IDictionary)copy)[Map(entry.Key)!] = Map(entry.Value);
        }
        else if (copy is IList list)
        {
            foreach (var item in original)
                list.Add(Map(item));
        }
        return copy;
    }
}
