/*
 * Walks everything reachable from the roots, breadth first, and keeps it as a flat list that the
 * lint rules query by type. Note records a value and queues it; Explore takes it off the queue and
 * notes what it leads to. The constructor runs until the queue is empty, so All and EmptyFields
 * are complete once it returns. An object found by several routes keeps the place of the first.
 */
using System.Collections;
using System.Reflection;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Everything that content has authored: each scene and resource, built, and all that they lead to.</summary>
internal sealed class ContentSurvey
{
    /// <summary>
    /// Compared by reference, so two equal objects both count, while cycles of objects come to an
    /// end. A struct is boxed anew at each read, so it is noted wherever it is found.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, string Place)> unexplored = new();
    private readonly List<(object Value, string Place)> values = [];

    public ContentSurvey(IEnumerable<(object? Value, string Place)> roots)
    {
        foreach (var (value, place) in roots)
        {
            Note(value, place);
        }

        while (unexplored.TryDequeue(out var next))
        {
            Explore(next.Value, next.Place);
        }
    }

    /// <summary>The authored fields that hold nothing.</summary>
    public List<(FieldInfo Field, string Place)> EmptyFields { get; } = [];

    public static ContentSurvey OfInstalledContent() =>
        new([
            .. Scenes.Recipes.Select(scene => ((object?)scene.ToTemplate(), $"scene {scene.Name}")),
            .. Resources.Names.Select(name => (Resources.Load<object>(name), $"resource {name}")),
        ]);

    /// <summary>Each object, component, asset or plain value of a type, with a description of where it was found.</summary>
    public IEnumerable<(T Value, string Place)> All<T>() =>
        values.Where(entry => entry.Value is T).Select(entry => ((T)entry.Value, entry.Place));

    /// <summary>Whether values of a type can't lead to anything worth checking.</summary>
    private static bool IsPlainData(Type type) =>
        type == typeof(string) || (type.IsValueType && !GameAssembly.Owns(type) && AuthoredFields.IsShared(type));

    private void Note(object? value, string place)
    {
        if (value != null && !IsPlainData(value.GetType()) && seen.Add(value))
        {
            // An entity is named by its own ToString, and the places below it start again from
            // that name.
            var entry = (value, value is Entity ? value.ToString()! : place);
            values.Add(entry);
            unexplored.Enqueue(entry);
        }
    }

    private void Explore(object value, string place)
    {
        switch (value)
        {
            case Template template:
                Note(template.Root, place);
                break;
            case IAssetHolder holder:
                NoteAll(holder.BuildAll(), place);
                break;
            case SceneObject item:
                NoteAll(item.Components, place);
                NoteAll(item.Children, place);
                break;
            case IDictionary dictionary:
                NoteAll(dictionary.Values, place);
                break;
            case IList list:
                var type = list.GetType();
                // Skipped when every element or argument type is plain, as in string[], so such
                // lists are not walked item by item.
                if (!(type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments).All(IsPlainData))
                {
                    NoteAll(list, place);
                }

                break;
            // These are recorded, so that rules can ask for them, but their insides are not
            // walked.
            case not (Delegate or MemberInfo or Mesh or Sound or Texture or Shader or Pointer):
                ExploreFields(value, place);
                break;
        }
    }

    private void NoteAll(IEnumerable items, string place)
    {
        foreach (var (index, item) in items.Cast<object?>().Index())
        {
            Note(item, $"{place}[{index}]");
        }
    }

    private void ExploreFields(object owner, string place)
    {
        // Text can't lead anywhere, yet string fields pass the filter so that a null one lands in
        // EmptyFields; Note then drops the others.
        foreach (
            var field in AuthoredFields
                .Of(owner.GetType())
                .Where(field => !IsPlainData(field.FieldType) || field.FieldType == typeof(string))
        )
        {
            var value = field.GetValue(owner);
            var fieldPlace = $"{place}.{AuthoredFields.MemberOf(field).Name}";
            if (value == null)
            {
                EmptyFields.Add((field, fieldPlace));
            }

            Note(value, fieldPlace);
        }
    }
}
