using System.Reflection;

namespace Brightmoor.Engine;

/// <summary>Finds the fields that content sets and copies take over, by the rule of <see cref="AuthoredAttribute"/>.</summary>
public static class AuthoredFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const string BackingFieldSuffix = ">k__BackingField";

    /// <summary>A struct, or a class with no parameterless constructor to make its state afresh, counts as wholly authored.</summary>
    public static IEnumerable<FieldInfo> Of(Type type)
    {
        var isWhole = type.IsValueType || ConstructorOf(type) == null;
        for (var level = type; level != null && level != typeof(Entity); level = level.BaseType)
        {
            foreach (var field in level.GetFields(Declared))
            {
                if (isWhole || IsAuthored(field))
                {
                    yield return field;
                }
            }
        }
    }

    /// <summary>The property that a field stands behind, or else the field itself.</summary>
    public static MemberInfo MemberOf(FieldInfo field) =>
        field.Name.EndsWith(BackingFieldSuffix, StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..^BackingFieldSuffix.Length], Declared) ?? (MemberInfo)field
            : field;

    /// <summary>Whether a copy refers to the very same value of this type.</summary>
    public static bool IsShared(Type type) =>
        type == typeof(string)
        || type.IsAssignableTo(typeof(Delegate))
        || type.IsAssignableTo(typeof(MemberInfo))
        || type.IsAssignableTo(typeof(Uri))
        || type.IsDefined(typeof(SharedByCopiesAttribute), inherit: true)
        || HoldsNoReferences(type);

    internal static ConstructorInfo? ConstructorOf(Type type) => type.GetConstructor(Declared, Type.EmptyTypes);

    private static bool HoldsNoReferences(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type.IsPointer
        || (type.IsValueType && type.GetFields(Declared).All(field => IsShared(field.FieldType)));

    private static bool IsAuthored(FieldInfo field)
    {
        var member = MemberOf(field);
        var isPublic =
            field.IsPublic
            || member is PropertyInfo { GetMethod.IsPublic: true, SetMethod: null or { IsPublic: true } };
        return field.IsDefined(typeof(AuthoredAttribute))
            || (isPublic && !member.IsDefined(typeof(TransientAttribute)));
    }
}
