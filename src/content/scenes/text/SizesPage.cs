/*
 * Adds a card for each font size from 10 to 400, with the size as its caption.
 */
namespace Brightmoor.Content;

/// <summary>One atlas, drawn from the smallest size to the largest.</summary>
internal static class SizesPage
{
    private const string Pangram = "A quick hero jumps over five dozen taxis, waking 1,234 gulls 🕊️";

    public static void Build(ScrollView list)
    {
        list.Section("Small");
        // The small sizes share one sentence, so that only the size differs from card to card; the
        // large ones need shorter texts to fit the row.
        foreach (var size in (float[])[10f, 14f, 20f, 28f])
        {
            list.Exhibit($"{size}").Sample(Pangram, size);
        }

        list.Section("Large");
        list.Exhibit("56, outlined")
            .Sample("<color=#FFA860>Mission</color> <b>complete</b> 🏆", 56f)
            .Strong()
            .Outlined();
        list.Exhibit("120").Sample("Aä ع क 永 🚀", 120f).Sized(height: 180f);
        list.Exhibit("400").Sample("<gradient=sunset,20>R&g</gradient>", 400f).Strong();
    }
}
