namespace Slots.Kit;

// Marks for whoever edits a scene's settings; nothing reads them while the game runs.

/// <summary>Shows the field only while the named flag is on.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowIfTrueAttribute(string boolVariable) : Attribute
{
    public string Varname { get; } = boolVariable;
}

/// <summary>Names the elements of an array field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamedArrayAttribute(string[] names) : Attribute
{
    public string[] names { get; } = names;
}

/// <summary>A reference that must be set.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ExpectNotNullAttribute : Attribute;

/// <summary>Titles each element of an array field with the named member of the element.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ArrayElementTitleAttribute(string elementTitleVar) : Attribute
{
    public string Varname { get; } = elementTitleVar;
}

/// <summary>Shown, not edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>Shown, not edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowOnlyAttribute : Attribute;
