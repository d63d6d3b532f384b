namespace Penrow;

/// <summary>The heading under which a rule or a modifier is listed, and that heading's place among the others.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TypeGroupAttribute(string groupName, int order) : Attribute
{
    public string GroupName { get; } = groupName;

    public int Order { get; } = order;
}
