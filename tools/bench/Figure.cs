/*
 * Carries a measured value to the console and, as JSON, from a row's process back to the whole
 * bench.
 */
namespace Brightmoor.Tools;

/// <summary>One measurement, and the most that it may be.</summary>
internal sealed record Figure(string Row, string What, double Value, string Unit, double? Budget)
{
    /// <summary>
    /// A value equal to its budget passes, so a budget of 0 admits 0, and a figure without a budget
    /// can't fail.
    /// </summary>
    public bool IsWithinBudget => Budget == null || Value <= Budget;

    public override string ToString()
    {
        var verdict = Budget == null ? "" : $"{(IsWithinBudget ? "within" : "OVER")} {Budget:0.###}";
        return $"{Row, -18} {What, -52} {Value, 10:0.###} {Unit, -8} {verdict}".TrimEnd();
    }
}
