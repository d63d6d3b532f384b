using System.Reflection;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Each key that the game's code looks up in the damage, reputation or credits table has a value there.</summary>
internal sealed class TableKeyRule : ILintRule
{
    public IEnumerable<string> Check(ContentSurvey content) => Check(GameAssembly.Types);

    internal static IEnumerable<string> Check(IEnumerable<Type> types) =>
        from call in LiteralCall.In(types, texts: 1, callee => TableOf(callee) != null)
        let table = TableOf(call.Callee)!
        where !table.TryGetFloat(call.Texts[0], out var value) || value == 0f
        select $"{table} has no value for \"{call.Texts[0]}\", which {call.Place} looks up.";

    /// <summary>Rewards go through the hub, so a table that is read directly is the damage table.</summary>
    private static ValueHolder? TableOf(MethodBase callee) =>
        callee.Name switch
        {
            nameof(GameManager.ReputationLookup) => VeskResource.Data.ReputationLookup,
            nameof(GameManager.CreditsLookup) => VeskResource.Data.CreditsLookup,
            nameof(ValueHolder.GetFloat) when callee.DeclaringType == typeof(ValueHolder) => VeskResource
                .Data
                .DamageLookup,
            _ => callee.GetParameters() is [{ Name: "lookupKey" }, ..] ? VeskResource.Data.DamageLookup : null,
        };
}
