/*
 * Tests FastIntDictionary first against the platform's Dictionary, with a long run of random
 * edits, and then by its own enumeration order and clearing. Keys is a helper that lists keys in
 * the order the enumerator yields them.
 */
namespace Penrow.Tests;

public sealed class FastIntDictionaryTests
{
    [Fact]
    public void ItAgreesWithThePlatformsDictionaryUnderCollidingKeys()
    {
        var random = new Random(1);
        // Starting at capacity 1 forces growth along the way, and the fixed seed repeats the same
        // run each time. The keys below take just 36 values, from -195 to 130, so overwrites and
        // removals of present keys are frequent.
        var fast = new FastIntDictionary<int>(1);
        Dictionary<int, int> expected = [];
        for (var turn = 0; turn < 20_000; turn++)
        {
            // These crowd around slot 0 from both sides, so probe chains wrap.
            var key = random.Next(-3, 3) + 64 * random.Next(-3, 3);
            Assert.Equal(expected.TryGetValue(key, out var value), fast.TryGetValue(key, out var found));
            Assert.Equal((value, expected.Count), (found, fast.Count));
            if (random.Next(2) == 0)
            {
                fast[key] = expected[key] = turn;
            }
            else
            {
                Assert.Equal(expected.Remove(key), fast.Remove(key));
            }
        }
    }

    [Fact]
    public void ItEnumeratesInSlotOrderAndForgetsWhatIsCleared()
    {
        var map = new FastIntDictionary<string>
        {
            [20] = "a",
            [3] = "b",
            [-1] = "c",
        };
        // This differs from both the insertion order and the numeric order.
        Assert.Equal([3, 20, -1], Keys(map));

        map.ClearFast();
        Assert.Empty(Keys(map));
        Assert.False(map.TryGetValue(3, out var stale));
        Assert.Null(stale);
        Assert.Throws<KeyNotFoundException>(() => map[20]);
    }

    private static List<int> Keys(FastIntDictionary<string> map)
    {
        List<int> keys = [];
        foreach (var (key, _) in map)
        {
            keys.Add(key);
        }

        return keys;
    }
}
