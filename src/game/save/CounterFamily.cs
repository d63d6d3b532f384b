/*
 * Reads and writes counters straight from the preferences, one stored integer for each category
 * and index, with nothing cached in between. AddCounter and DeleteCounters do not flush, and do
 * not check the category, so their caller does both.
 */
namespace Brightmoor.Game;

/// <summary>One kind of statistic, stored as a row of counters for each category. Counts and sums never wrap.</summary>
internal sealed record CounterFamily(string Name, int Count)
{
    public int GetCounter(int category, int index) =>
        GameSave.IsValidCategory(category) ? Math.Max(Preferences.GetInt(CounterKey(category, index)), 0) : 0;

    /// <summary>
    /// Adding 1L makes the sum a long, so a counter at int.MaxValue stays there instead of wrapping
    /// to a negative number.
    /// </summary>
    public void AddCounter(int category, int index) =>
        Preferences.SetInt(CounterKey(category, index), int.CreateSaturating(GetCounter(category, index) + 1L));

    public int SumCounters(int category) => Sum(Count, index => GetCounter(category, index));

    public int SumCategories() => Sum(GameSave.CategoryCount, SumCounters);

    public void DeleteCounters(int category)
    {
        for (var index = 0; index < Count; index++)
        {
            Preferences.Delete(CounterKey(category, index));
        }
    }

    private static int Sum(int count, Func<int, int> term) =>
        int.CreateSaturating(Enumerable.Range(0, count).Sum(index => (long)term(index)));

    private string CounterKey(int category, int index) => $"{Name}_{category}_{index}";
}
