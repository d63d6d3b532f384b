/*
 * Tests two assets that text settings refer to: named gradients and the materials an appearance
 * gives to each font. The gradient test counts change events through a temporary settings instance
 * and puts the earlier one back. The appearance test steps a headless host, because cached
 * material values last for one frame.
 */
namespace Penrow.Tests;

public sealed class TextAssetTests
{
    [Fact]
    public void GradientsIgnoreCaseAndTellTheSettingsThatUseThem()
    {
        var later = new Gradient();
        var gradients = new LettraGradients(
            new("Sunset", new Gradient()),
            new("sunset", later),
            new("", later),
            new("none", null)
        );
        var changes = 0;
        // The settings instance is static, so the one in place is kept and restored below.
        var before = LettraSettings.IsNull ? null : LettraSettings.Instance;
        LettraSettings.SetInstance(new LettraSettings());
        LettraSettings.Changed += Count;

        gradients.Add("unheard", later);
        LettraSettings.Gradients = gradients;
        LettraSettings.Gradients = gradients;
        gradients.Add("heard", later);
        LettraSettings.Changed -= Count;
        LettraSettings.SetInstance(before);

        // The two changes are the first assignment and the addition of heard; assigning the same
        // object again is silent, and unheard came before the settings knew the gradients. Six
        // entries are stored, but only sunset, unheard and heard are names, since blanks, null
        // gradients and repeats do not count.
        Assert.Equal((2, 6, 3), (changes, gradients.Count, gradients.GradientNames.Count()));
        // Of two names that differ only in case, the later entry wins.
        Assert.True(gradients.TryGetGradient("SUNSET", out var found) && found == later);
        Assert.Throws<ArgumentException>(() => gradients.Add("Heard", later));

        void Count() => changes++;
    }

    [Fact]
    public void AppearancePrefersAFontsLastMaterialsAndCachesDeltasOnceAFrame()
    {
        using var host = new HeadlessHost();
        using var special = new LettraFont();
        using var plain = new LettraFont();
        var common = EmojiFont.Material.Copy();
        var own = common.Copy().Set("_WeightBold", 0.8f).Set("_WeightNormal", 0.3f);
        var appearance = new LettraAppearance(
            [common],
            new(special, new(common)),
            new(special, new(own)),
            new(plain, new())
        );

        // The special font is listed twice and its last entry counts, while the empty list of the
        // plain font falls back to the common material.
        Assert.Equal([own], appearance.GetMaterials(special));
        Assert.Equal([common], appearance.GetMaterials(plain));
        Assert.Equal(0.5f, Delta(), 0.001f);
        own.Set("_WeightNormal", 0f);
        // The delta is still 0.8 - 0.3, although the material has changed, because it was already
        // cached in this frame. After the step it becomes 0.8 - 0.
        Assert.Equal(0.5f, Delta(), 0.001f);
        host.Step();
        Assert.Equal(0.8f, Delta(), 0.001f);

        float Delta()
        {
            appearance.CachePropertyDelta("_WeightBold", "_WeightNormal");
            return appearance.GetCachedPropertyDelta(LettraAppearance.IdentityOf(own));
        }
    }
}
