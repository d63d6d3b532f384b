/*
 * Checks that asset entries, and the indexes asked of them, exist in the holders that are stored
 * as resources. Needs come from three sources: the surveyed content, static fields of the game's
 * types, and calls with literal texts that LiteralCall finds in compiled code. Each becomes a
 * Need, which Faults compares with the number of assets that CountOf reads from the holder. Check
 * adds two separate findings, ids repeated within a holder and unknown layer masks, which the
 * excuse list doesn't silence.
 */
using System.Reflection;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Whatever content or code names in the asset registry is there, and at that index, which play would clamp in silence.
/// "awaited-assets.txt" gives the reason for an entry that isn't.
/// </summary>
internal sealed class RegistryRule : ILintRule
{
    private const string ListName = "awaited-assets.txt";

    /// <summary>The holder that each way of naming an entry in code leads to, by the start of the type's or method's name.</summary>
    private static readonly (string Prefix, Type Holder)[] Lookups =
    [
        ("Audio", typeof(AudioHolder)),
        ("Prefab", typeof(PrefabHolder)),
        ("Material", typeof(MaterialHolder)),
        ("Message", typeof(MessageHolder)),
        ("ShakeLoop", typeof(ShakeLoopHolder)),
        ("Shake", typeof(ShakeHolder)),
        (nameof(GameManager.CameraShake), typeof(ShakeHolder)),
    ];

    public IEnumerable<string> Check(ContentSurvey content)
    {
        // Excuses are matched against the whole text of Need.Entry, which has no index or place in
        // it, so one line excuses an entry wherever it is named.
        var excused = ExcuseList.Read(ListName).ToHashSet();
        var inStatics = new ContentSurvey(StaticSelectors());
        var needs = NeedsOf(content).Concat(NeedsOf(inStatics)).Concat(NeedsInCode(GameAssembly.Types));
        return
        [
            .. Faults(needs.Where(need => !excused.Contains(need.Entry))),
            .. Doubles(content),
            .. UnknownMasks(content),
            .. UnknownMasks(inStatics),
        ];
    }

    /// <summary>
    /// Indexes count from 0, so with 3 assets index 2 passes and index 3 is reported. A count of 0
    /// fails even index 0 and gets the other message.
    /// </summary>
    internal static IEnumerable<string> Faults(IEnumerable<Need> needs) =>
        from need in needs
        let count = CountOf(need)
        where need.Index >= count
        select count == 0
            ? $"{need.Entry} is not registered, but {need.Place} names it."
            : $"{need.Entry} has {count} assets, but {need.Place} names index {need.Index}.";

    /// <summary>
    /// CameraShake("Foley", "Hit", 1) becomes a need for index 1 of ShakeHolder[Foley]/Hit, so that
    /// entry must have at least 2 assets. A call with an empty id is dropped, as it names no entry.
    /// </summary>
    internal static IEnumerable<Need> NeedsInCode(IEnumerable<Type> types) =>
        LiteralCall
            .In(types, texts: 2, callee => HolderOf(callee) != null)
            .Where(call => call.Texts[1].Length > 0)
            .Select(call => new Need(HolderOf(call.Callee)!, call.Texts[0], call.Texts[1], call.Number, call.Place));

    private static IEnumerable<Need> NeedsOf(ContentSurvey survey) =>
        survey
            .All<RegistryReference>()
            .Where(found => !found.Value.isNull())
            .Select(found => new Need(
                found.Value.HolderType,
                found.Value.category,
                found.Value.id,
                found.Value.NeededIndex,
                found.Place
            ));

    /// <summary>
    /// A static field has no place in the content, so its value is read by reflection. For an array
    /// the element type decides, and the array is passed on whole under the field's name. Generic
    /// types are skipped, because a static field has no value until the type arguments are known.
    /// </summary>
    private static IEnumerable<(object? Value, string Place)> StaticSelectors() =>
        from type in GameAssembly.Types
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let held = field.FieldType.GetElementType() ?? field.FieldType
        where held.IsAssignableTo(typeof(RegistryReference)) || held == typeof(LayerSelector)
        select (field.GetValue(null), $"{type.Name}.{field.Name}");

    /// <summary>
    /// Ids are counted within one holder, so the same id in two holders is no fault.
    /// </summary>
    private static IEnumerable<string> Doubles(ContentSurvey content) =>
        from holder in content.All<IAssetHolder>()
        from id in holder.Value.Entries.CountBy(entry => entry.Id)
        where id.Value > 1
        select $"{holder.Place} has \"{id.Key}\" more than once.";

    private static IEnumerable<string> UnknownMasks(ContentSurvey survey) =>
        from found in survey.All<LayerSelector>()
        where !string.IsNullOrEmpty(found.Value.id) && !LayerDatabase.isAvailable(found.Value.id)
        select $"There is no layer mask \"{found.Value.id}\", but {found.Place} names it.";

    /// <summary>
    /// The first match in Lookups wins, so "ShakeLoop" must stay ahead of "Shake", which is a
    /// prefix of it too. Without a match, Array.Find returns a default tuple whose Holder is null,
    /// just as for a callee that has no parameter of either name.
    /// </summary>
    private static Type? HolderOf(MethodBase callee) =>
        callee.GetParameters().Any(parameter => parameter.Name is "category" or "container")
            ? Array
                .Find(Lookups, lookup =>
                    callee.DeclaringType!.Name.StartsWith(lookup.Prefix) || callee.Name == lookup.Prefix
                )
                .Holder
            : null;

    private static int CountOf(Need need)
    {
        var path = AssetManager.PathOf(need.Holder, need.Category);
        // The path is tested before loading, so a category without a holder counts as 0. If an id
        // is repeated, only its first entry is counted.
        return Resources.Has(path)
            ? Resources.Load<IAssetHolder>(path)!.Entries.FirstOrDefault(entry => entry.Id == need.Id).Count
            : 0;
    }

    internal sealed record Need(Type Holder, string Category, string Id, int Index, string Place)
    {
        public string Entry => $"{Holder.Name}[{Category}]/{Id}";
    }
}
