/*
 * Checks two ways of making things before they are needed: SoundShelf keeps one sound for each
 * recipe and shares it, while Prepared gives each thing to a single taker.
 */
namespace Brightmoor.Content.Tests;

public sealed class PreparedAheadTests
{
    [Fact]
    public void ARecipeIsMadeOnceAndSharedWhileAnotherGetsItsOwn()
    {
        var made = 0;
        Sound Knock()
        {
            // Atomic, so that the count holds even if recipes run on several threads at once.
            Interlocked.Increment(ref made);
            return new SoundClip("knock", new float[8]);
        }

        SoundShelf.Prepare(Knock, Knock);
        var first = SoundShelf.Get(Knock);

        Assert.Same(first, SoundShelf.Get(Knock));
        Assert.Equal(1, made);
        Assert.NotSame(first, SoundShelf.Get(() => new SoundClip("thud", new float[8])));
    }

    [Fact]
    public void APreparedThingIsTakenOnceAndMadeAgainForTheNextTaker()
    {
        var made = 0;
        var prepared = new Prepared<object>(() => new { Number = Interlocked.Increment(ref made) });
        prepared.Make();
        var first = prepared.Take();
        var second = prepared.Take();

        Assert.NotSame(first, second);
        // One was made by Make, the other by the second Take.
        Assert.Equal(2, made);
    }
}
