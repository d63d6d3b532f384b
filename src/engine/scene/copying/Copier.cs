/*
 * Deep-copies object graphs and keeps their shape: two references to one original become two
 * references to one copy. A component tree takes two passes: NewLike makes and maps blank
 * components, then CopyComponentFields fills them, sending nested values through TranslateBoxed.
 * Clone copies one object in a single pass. Borrow takes an instance from the thread's spares, and
 * disposal clears it and puts it back.
 */
using System.Collections;

namespace Brightmoor.Engine;

/// <summary>One deep copy under way. It remembers what each original became, so that references can be remapped.</summary>
public sealed class Copier : IDisposable
{
    [ThreadStatic]
    private static Stack<Copier>? spares;

    /// <summary>
    /// Compared by reference, so two originals that are equal but separate get separate copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    private Copier() { }

    /// <summary>Deep-copies a plain object, or an asset's own data, as a component's would be.</summary>
    public static T Clone<T>(T original)
        where T : class
    {
        using var copier = Borrow();
        return (T)copier.CopyContents(original, CopyPlan.Of(original.GetType()));
    }

    void IDisposable.Dispose()
    {
        // Entries left here would keep old objects alive and give the next borrower an earlier
        // copy's results.
        copies.Clear();
        components.Clear();
        (spares ??= new()).Push(this);
    }

    internal static Copier Borrow() => spares is { Count: > 0 } ? spares.Pop() : new Copier();

    internal void Map(object original, object copy) => copies.Add(original, copy);

    /// <summary>A blank of the same type, whose fields <see cref="CopyComponentFields"/> fills once the whole tree exists.</summary>
    internal Component NewLike(Component original)
    {
        var copy = (Component)CopyPlan.Of(original.GetType()).NewBlank();
        Map(original, copy);
        components.Add((original, copy));
        return copy;
    }

    /// <summary>
    /// Needs the whole tree mapped first: a reference to an entity not yet mapped would go on
    /// leading to the original.
    /// </summary>
    internal void CopyComponentFields()
    {
        foreach (var (original, copy) in components)
        {
            CopyPlan.Of(original.GetType()).CopyFields(original, copy, this);
        }
    }

    /// <summary>What a copy holds in place of a value. Generated code calls this for every field that may need work.</summary>
    internal T Translate<T>(T value) => (T)TranslateBoxed(value)!;

    private object? TranslateBoxed(object? value)
    {
        if (value == null)
        {
            return null;
        }

        if (copies.TryGetValue(value, out var known))
        {
            return known;
        }

        // An entity without a mapping lies outside what is being copied, so the copy refers to the
        // original.
        if (value is Entity)
        {
            return value;
        }

        // The run-time type decides, since a field declared as object may hold a string, which is
        // shared.
        var plan = CopyPlan.Of(value.GetType());
        return plan.IsShared ? value : CopyContents(value, plan);
    }

    private object CopyContents(object original, CopyPlan plan)
    {
        if (original is Array array)
        {
            return CopyArray(array, plan);
        }

        var copy = plan.NewLike(original);
        // Mapped before its contents are copied, so that a reference back to it finds this copy
        // instead of recursing without end.
        Map(original, copy);
        if (!plan.IsCollection)
        {
            plan.CopyFields(original, copy, this);
        }
        else if (!plan.HasSharedElements)
        {
            TranslateElements(original, copy);
        }

        return copy;
    }

    private Array CopyArray(Array original, CopyPlan plan)
    {
        var copy = (Array)original.Clone();
        Map(original, copy);
        for (var index = 0; !plan.HasSharedElements && index < copy.Length; index++)
        {
            copy.SetValue(TranslateBoxed(copy.GetValue(index)), index);
        }

        return copy;
    }

    private void TranslateElements(object original, object copy)
    {
        switch (copy)
        {
            case IList list:
                for (var index = 0; index < list.Count; index++)
                {
                    list[index] = TranslateBoxed(list[index]);
                }

                break;
            case IDictionary dictionary:
                // Keys may change too, so the shallow copy is emptied and its entries are rebuilt
                // from the original.
                dictionary.Clear();
                foreach (DictionaryEntry entry in (IDictionary)original)
                {
                    dictionary.Add(TranslateBoxed(entry.Key)!, TranslateBoxed(entry.Value));
                }

                break;
            // Other collections, such as a set, offer no way here to replace elements. An empty
            // one passes, having none to translate.
            case IEnumerable items when items.GetEnumerator().MoveNext():
                throw new NotSupportedException(
                    $"Authored objects belong in an array, list or dictionary, not a {copy.GetType()}."
                );
        }
    }
}
