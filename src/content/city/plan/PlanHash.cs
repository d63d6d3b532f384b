using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Brightmoor.Content;

/// <summary>A fingerprint of a plan, which tells whether two runs made the same city.</summary>
public static class PlanHash
{
    public static string Of(CityPlan plan)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var lines = Enumerable.Range(0, plan.Relief.Lines.Length);
        Add(lines.SelectMany(_ => lines, (column, row) => plan.Relief[column, row]));
        Add(plan.Streets.Select(street => street.Area));
        Add(plan.Ways.SelectMany(way => way.Points));
        Add(plan.Blocks.Select(block => (block.Area, block.District, block.Use)));
        Add(plan.Lots.Select(lot => new LotKey(lot.Variation.Index, lot.QuarterTurns, lot.Position)));
        Add(plan.Props);
        Add(plan.Sites);
        Add(plan.Places);
        Add(plan.Routes.SelectMany(route => route.Points));
        Add(plan.WalkAreas.Select(area => area.Area));
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 8);

        void Add<T>(IEnumerable<T> values)
            where T : unmanaged => hash.AppendData(MemoryMarshal.AsBytes(values.ToArray().AsSpan()));
    }

    /// <summary>
    /// What the hash reads of a lot, with no byte left between or after its fields: such bytes hold whatever the
    /// compiled code happened to leave there, which changes as the runtime optimises it. The order and the zero
    /// tail are those of the tuple that the hash has always read, so that a seed keeps its hash.
    /// </summary>
    private readonly record struct LotKey(int Index, int QuarterTurns, Vector3 Position, int Tail = 0);
}
