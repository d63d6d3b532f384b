using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// The routes of <see cref="CityRow"/> in a city of twice the area, held to the same budgets for a frame, since what
/// is drawn ends at the same distance. Its scene takes longer to build, and is held to no budget.
/// </summary>
internal sealed class DoubledCityRow : CityRow
{
    protected override int CitySize => CityPlan.DoubleSize;

    protected override double? BuildBudget => null;

    protected override string Prefix => "twice the area, ";
}
