namespace Brightmoor.Content.Tests;

public sealed class SkullTests
{
    /// <summary>
    /// A bald crown shows its rings: a long step up to the top draws a cone, and a wide last ring under the top a peak.
    /// </summary>
    [Theory]
    [InlineData(Detail.Far, 0.07f, 0.03f)]
    [InlineData(Detail.Middle, 0.04f, 0.012f)]
    [InlineData(Detail.Near, 0.04f, 0.012f)]
    public void TheCrownIsRoundedAtEachLevel(Detail detail, float longestStep, float lastStep)
    {
        var profile = new Skull(new Physique(1.8f), Expression.Neutral).Profile;
        var widest = profile.RingsAt(detail).MaxBy(height => profile.PointAt(height, 90f).X);
        var crown = profile.RingsAt(detail).Where(height => height >= widest).ToArray();
        var steps = crown.Zip(crown.Skip(1), (below, above) => above - below).ToArray();

        Assert.InRange(crown.Length, 3, 8);
        Assert.All(steps, step => Assert.InRange(step, 0f, longestStep + 0.0001f));
        Assert.InRange(steps[^1], 0f, lastStep + 0.0001f);
    }

    /// <summary>A bold face's brow, lips and chin stand out past a plain one's in profile, and its cheeks stay where they were.</summary>
    [Theory]
    [InlineData(0.026f, 1.757f, 0.005f)]
    [InlineData(0f, Skull.MouthHeight, 0.005f)]
    [InlineData(0f, 1.628f, 0.005f)]
    [InlineData(0.065f, 1.69f, -0.0005f)]
    public void BoldFeaturesStandOutInProfile(float x, float y, float further)
    {
        var plain = new Skull(new Physique(Physique.ModelHeight), Expression.Neutral);
        var bold = new Skull(new Physique(Physique.ModelHeight) { Features = 1f }, Expression.Neutral);

        var gain = bold.OnFace(x, y, 0f).Position.Z - plain.OnFace(x, y, 0f).Position.Z;

        if (further > 0f)
        {
            Assert.True(gain > further, $"{gain * 1000f:0.0} mm");
        }
        else
        {
            Assert.InRange(gain, further, -further);
        }
    }
}
