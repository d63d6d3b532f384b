using System.Reflection;

namespace Brightmoor.Tools;

/// <summary>An authored reference that is not declared nullable must be set.</summary>
internal sealed class UnsetReferenceRule : ILintRule
{
    private readonly NullabilityInfoContext nullability = new();

    public IEnumerable<string> Check(ContentSurvey content) =>
        content.EmptyFields.Where(empty => IsRequired(empty.Field)).Select(empty => $"{empty.Place} is not set.");

    private bool IsRequired(FieldInfo field) =>
        AuthoredFields.MemberOf(field) switch
        {
            // A get-only property with a body of its own fills its field when it is first read.
            PropertyInfo property => property.CanWrite
                && nullability.Create(property).ReadState == NullabilityState.NotNull,
            _ => (field.IsPublic || field.IsDefined(typeof(AuthoredAttribute)))
                && nullability.Create(field).ReadState == NullabilityState.NotNull,
        };
}
