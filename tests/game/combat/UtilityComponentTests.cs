/*
 * Tests small scene helpers: a counted trigger, the weighted removal of variants, a plane's size
 * and an idle motion component. Random choices are pinned down by certain or impossible odds, by
 * weights that leave one candidate, or by running many seeds. The removal helper keeps its bags in
 * static memory, which the constructor empties before a test.
 */
namespace Brightmoor.Game.Tests;

public sealed class UtilityComponentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public UtilityComponentTests()
    {
        // Bags are stored by key for the whole process, so a leftover "Sign" bag could start a
        // test halfway through its order.
        RandomDestroy.ShuffleMemory.Clear();
        RandomDestroy.MemoryPointer.Clear();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AThresholdFiresEveryThirdTimeAtCertaintyAndKeepsCountingWhenItMisses()
    {
        var certain = new ActionThreshold(3, 1f);
        Assert.Equal(
            [false, false, true, false, false, true],
            Enumerable.Range(0, 6).Select(_ => certain.TryTrigger())
        );

        var never = new ActionThreshold(2, 0f);
        Assert.DoesNotContain(true, Enumerable.Range(0, 50).Select(_ => never.TryTrigger()));
    }

    /// <summary>
    /// A weight of 0 is never drawn while another option has weight. With nothing but zeros there
    /// is no total to draw from, and the first option is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 5 }, 2)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    public void AnUnkeyedPickKeepsByWeight(int[] weights, int kept)
    {
        var options = weights.Select(weight => new RandomDestroy.DestroyOption { Weight = weight }).ToList();
        // Twenty seeds show that the result comes from the weights and not from one lucky draw.
        Assert.All(Enumerable.Range(0, 20), seed =>
            Assert.Equal(kept, RandomDestroy.DrawByWeight(options, new Rng(seed)))
        );
    }

    [Fact]
    public void PicksWithOneKeyAreDealtFromOneBag()
    {
        RandomDestroy.DestroyOption[] options = [new() { Weight = 1 }, new() { Weight = 1 }];

        var first = RandomDestroy.DrawFromBag("Sign", options);
        var second = RandomDestroy.DrawFromBag("Sign", options);

        Assert.NotEqual(first, second);
        // Two draws empty the bag of two options. The third starts again in the same order, so it
        // repeats the first instead of drawing from a new shuffle.
        Assert.Equal(first, RandomDestroy.DrawFromBag("Sign", options));
    }

    [Fact]
    public void ThePickKeepsOneVariantAndDestroysTheRest()
    {
        var sign = new SceneObject("Sign");
        // The object stays off while it is put together, so the pick cannot run before the
        // component and the variants are in place.
        sign.SetActive(false);
        var variants = Enumerable.Range(0, 3).Select(index => new SceneObject($"Variant {index}", sign)).ToList();
        sign.Add(
            new RandomDestroy
            {
                Options =
                [
                    .. variants.Select(
                        (variant, index) =>
                            new RandomDestroy.DestroyOption { Target = variant, Weight = index == 1 ? 1 : 0 }
                    ),
                ],
            }
        );
        // Switching on starts the pick. Variant 1 alone has weight, so the outcome is certain, and
        // the component removes itself as well.
        sign.SetActive(true);
        host.Step();

        Assert.Equal(["Variant 1"], sign.Children.Select(child => child.Name));
        Assert.Null(sign.Get<RandomDestroy>());
    }

    /// <summary>
    /// Negative sides lose their sign, so -5 gives 5, and a side of 0 is raised to 0.01 so that the
    /// plane keeps an area.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 5f, 0.01f)]
    [InlineData(3f, -4f, 3f, 4f)]
    public void APlaneIsNeverNegativeOrFlat(float x, float y, float width, float depth)
    {
        var plane = new SceneObject("Pontoon").Add(new PlaneHoleColliderAuthoring { planeSize = new Vector2(x, y) });
        Assert.Equal(new Vector2(width, depth), plane.PlaneSize);
    }

    [Fact]
    public void WithAllItsMotionsAtZeroAnObjectStaysPut()
    {
        var still = new SceneObject("Still") { Position = new Vector3(1f, 2f, 3f) };
        // A random start shifts where a motion begins, which must not move an object whose motions
        // are all zero. The comparison below is exact, with no tolerance.
        still.Add(new AutoRotMove { randomStart = true });
        host.Run(1f);
        Assert.Equal((new Vector3(1f, 2f, 3f), Quaternion.Identity), (still.Position, still.Rotation));
    }
}
