namespace Brightmoor.Engine;

/// <summary>
/// Makes a copy take over a non-public field. Public fields are authored anyway, and so are public auto-properties
/// (also those that use <c>field</c>) unless their setter is restricted. All else is state, which a copy makes afresh.
/// On an auto-property, write <c>[field: Authored]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;
