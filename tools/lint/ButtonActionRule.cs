using System.Collections;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// A button must do something: content wires its click, a component of the game stands beside it, or the game holds it
/// or a part of its object, and so wires it when it runs. Its own look and the focus only point at it, so they don't
/// count; <c>unwired-buttons.txt</c> names the exceptions.
/// </summary>
internal sealed class ButtonActionRule : ILintRule
{
    public IEnumerable<string> Check(ContentSurvey content)
    {
        var excused = ExcuseList.Read("unwired-buttons.txt").ToList();
        var held = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var (value, _) in content.All<object>())
        {
            if (!GameAssembly.Owns(value.GetType()))
            {
                continue;
            }

            foreach (var field in AuthoredFields.Of(value.GetType()))
            {
                Collect(field.GetValue(value), held);
            }
        }

        return content
            .All<Button>()
            .Where(entry =>
                !entry.Value.Clicked.IsConnected
                && !held.Contains(entry.Value.Owner)
                && !IsDrivenBesides(entry.Value)
                && !excused.Any(path => IsWithin(entry.Value.Owner.Path, path))
            )
            .Select(entry => $"{entry.Place} is a button without an action.");
    }

    /// <summary>
    /// The buttons on screen that nothing wires, once the game has run: by then whatever holds a button has given it
    /// its action.
    /// </summary>
    public static IEnumerable<string> ShownFaults(string where)
    {
        var excused = ExcuseList.Read("unwired-buttons.txt").ToList();
        return Find.All<Button>()
            .Where(button =>
                button.IsLive
                && button.Owner.IsActive
                && GroupState.Of(button.Owner).Alpha > 0.01f
                && !button.Clicked.IsConnected
                && !IsDrivenBesides(button)
                && !excused.Any(path => IsWithin(button.Owner.Path, path))
            )
            .Select(button => $"{where}: {button.Owner.Path} is a button without an action.");
    }

    /// <summary>A component of the game beside it, such as a screen button that holds an input, gives it its action.</summary>
    private static bool IsDrivenBesides(Button button) =>
        button.Owner.Components.Any(component =>
            component is GenericUIComponent generic
                ? generic.Social != GenericUIComponent.SocialLink.None || generic.Message != null
                : GameAssembly.Owns(component.GetType())
        );

    private static bool IsWithin(string path, string excused) =>
        path == excused || path.StartsWith(excused + "/", StringComparison.Ordinal);

    private static void Collect(object? value, HashSet<SceneObject> held)
    {
        switch (value)
        {
            case Component component:
                held.Add(component.Owner);
                break;
            case SceneObject item:
                held.Add(item);
                break;
            case IEnumerable items and not string:
                foreach (var item in items)
                {
                    if (item is Component or SceneObject)
                    {
                        Collect(item, held);
                    }
                }

                break;
        }
    }
}
