/*
 * Checks the option model behind the settings pages: how a value is clamped, snapped, written as
 * text, stored and applied. Setting a value applies it at once, but only Save writes it to
 * Preferences. Game code can also read the stored options through static getters with no page
 * open, and the later tests fill Preferences directly to check those.
 */
using HALDENGameOptions;
using HALDENUtilities.Translator;

namespace Brightmoor.Game.Tests;

public sealed class OptionModelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// 32.5 lies halfway between 30 and 35, and 37.5 between 35 and 40; both go to the side with an
    /// even number of steps, 30 and 40. The limit holds too: 140 becomes 100.
    /// </summary>
    [Theory]
    [InlineData(67.4f, 65f)]
    [InlineData(67.6f, 70f)]
    [InlineData(32.5f, 30f)]
    [InlineData(37.5f, 40f)]
    [InlineData(140f, 100f)]
    public void ASliderSnapsToItsStepsHalvesToEvenAndStaysInRange(float value, float expected)
    {
        var slider = new GO_Option
        {
            Type = GO_OptionType.Slider,
            Min = 30f,
            Max = 100f,
            Step = 5f,
        };
        Assert.Equal(expected, slider.Clamp(value));
    }

    /// <summary>
    /// With four choices 7 becomes 3 and -2 becomes 0, while 1.5 and 2.5 both round to 2. Clamping
    /// stops at the ends but cycling wraps, from 0 back to 3 and on to 0.
    /// </summary>
    [Fact]
    public void AChoiceRoundsClampsAndWrapsWhenCycled()
    {
        var choice = new GO_Option { Choices = GO_Choices.LowToUltra };
        Assert.Equal([3f, 0f, 2f, 2f], [choice.Clamp(7f), choice.Clamp(-2f), choice.Clamp(1.5f), choice.Clamp(2.5f)]);

        choice.Cycle(-1);
        Assert.Equal(3, choice.Index);
        choice.Cycle();
        Assert.Equal(0, choice.Index);
        // An option without choices has only index 0.
        Assert.Equal(0f, new GO_Option().Clamp(4f));
    }

    /// <summary>
    /// OnApply runs for both calls, OnPlayerChanged only for the one marked fromPlayer. Code that
    /// sets a value thus applies it without setting off what belongs to a choice by hand.
    /// </summary>
    [Fact]
    public void OnlyAPlayerChangeRunsItsCallback()
    {
        var (applied, changed) = (0, 0);
        var option = new GO_Option
        {
            Choices = GO_Choices.OffOn,
            OnApply = _ => applied++,
            OnPlayerChanged = _ => changed++,
        };
        option.SetValue(1f);
        Assert.Equal((1, 0), (applied, changed));
        option.SetValue(0f, fromPlayer: true);
        Assert.Equal((2, 1), (applied, changed));
    }

    /// <summary>
    /// 0.43 snaps to 0.45, which is shown as 45% but stored as the plain fraction.
    /// </summary>
    [Fact]
    public void ValuesAreWrittenInTheirUnitsAndStoredInOptionUnits()
    {
        var page = new SceneObject("Page").Add<GO_AudioSettings>();
        var master = page.Find(GO_AudioSettings.MASTER_VOLUME)!;
        master.SetValue(0.43f);
        Assert.Equal(("45%", "[OPTIONS] AUDIO/MASTER_VOLUME"), (master.GetValueText(), master.SaveKey));

        page.Save();
        Assert.Equal(0.45f, Preferences.GetFloat(master.SaveKey!), 0.0001f);
        Assert.Equal("Stereo", page.Find(GO_AudioSettings.SPEAKER_MODE)!.GetValueText());
        Assert.Equal("On - Both", GameOptionLabels.DefaultTextOf(GO_Label.OnBoth));
    }

    /// <summary>A value with a fraction is written as the chosen language writes it; the stored value never changes.</summary>
    [Theory]
    [InlineData(LanguageCode.EN, "0.5", "0.25")]
    [InlineData(LanguageCode.DE, "0,5", "0,25")]
    [InlineData(LanguageCode.FR, "0,5", "0,25")]
    [InlineData(LanguageCode.JA, "0.5", "0.25")]
    public void FractionsFollowTheLanguage(LanguageCode language, string half, string quarter)
    {
        // The language is saved before any text is asked for, because the decimal sign follows it.
        LanguageManager.SaveLanguage(language);
        var option = new GO_Option
        {
            Min = 0f,
            Max = 1f,
            Step = 0.05f,
            Type = GO_OptionType.Slider,
            NumberFormat = "0.0#",
        };
        option.SetValue(0.5f);
        var written = option.GetValueText();
        option.SetValue(0.25f);
        Assert.Equal((half, quarter), (written, option.GetValueText()));
        Assert.Equal(0.25f, option.Value);
    }

    /// <summary>
    /// German would write 2.5 with a comma, but as a percentage it is 250% in either language. Rows
    /// without a key are left out.
    /// </summary>
    [Fact]
    public void TheControlsPageWritesEveryValueAsAPercentage()
    {
        LanguageManager.SaveLanguage(LanguageCode.DE);
        var page = new SceneObject("Page").Add<GO_ControlSettings>();
        page.Find(GO_ControlSettings.SENSITIVITY)!.SetValue(2.5f);
        Assert.Equal(
            ["100%", "100%", "100%", "250%"],
            page.Options.Where(option => option.Key != null).Select(option => option.GetValueText())
        );
    }

    /// <summary>
    /// Going back to the defaults reaches the mixer at once, yet the store keeps 0.2 until the page
    /// is saved.
    /// </summary>
    [Fact]
    public void RevertingAppliesTheDefaultsButLeavesTheStoreAlone()
    {
        var page = new SceneObject("Page").Add<GO_AudioSettings>();
        page.Find(GO_AudioSettings.MASTER_VOLUME)!.SetValue(0.2f);
        page.Save();

        page.RevertToDefault();
        Assert.Equal(1f, Mixer.Volume);
        Assert.Equal(0.2f, Preferences.GetFloat(page.Find(GO_AudioSettings.MASTER_VOLUME)!.SaveKey!), 0.0001f);
    }

    /// <summary>
    /// No page exists here, so the getters read the store themselves. Population and subtitles pull
    /// a number that is too high back into range, while anti-aliasing and the saved master volume
    /// return it as stored.
    /// </summary>
    [Fact]
    public void ReadersWithoutAScreenUseTheStoreAndClampWhereTheirTableSays()
    {
        Assert.Equal(new CityAliveManager.CITY_POPULATION_PROFILE(20, 5), GO_GraphicsSettings.Get_PopulationProfile());
        Preferences.SetFloat("[OPTIONS] GRAPHICS/POPULATION_DENSITY", 7f);
        Assert.Equal(new CityAliveManager.CITY_POPULATION_PROFILE(35, 8), GO_GraphicsSettings.Get_PopulationProfile());
        Preferences.SetFloat("[OPTIONS] GRAPHICS/ANTI_ALIASING", 9f);
        Assert.Equal(9, GO_GraphicsSettings.Get_AntiAliasingIndex());
        Preferences.SetFloat("[OPTIONS] GAME/SUBTITLES", 5f);
        Assert.Equal(GO_GameSettings.SUBTITLE_MODE.Both, GO_GameSettings.Get_SubtitleValue());
        Preferences.SetFloat("[OPTIONS] AUDIO/MASTER_VOLUME", 1.7f);
        Assert.Equal(1.7f, GO_AudioSettings.SavedMasterVolume);
        // The saved 1.7 is limited only on its way to the mixer.
        GO_AudioSettings.RestoreMasterAudio();
        Assert.Equal(1f, Mixer.Volume);
    }

    /// <summary>
    /// With nothing stored the factor is 1; difficulty 0 lowers damage to 0.6 and 2 raises it to
    /// 1.5.
    /// </summary>
    [Fact]
    public void DifficultyScalesTheDamageThatTheHeroTakesAndIsNeutralByDefault()
    {
        Assert.Equal(1f, GO_GameSettings.Get_DamageTakenMultiplier());
        Preferences.SetFloat("[OPTIONS] GAME/DIFFICULTY", 0f);
        Assert.Equal(0.6f, GO_GameSettings.Get_DamageTakenMultiplier());
        Preferences.SetFloat("[OPTIONS] GAME/DIFFICULTY", 2f);
        Assert.Equal(1.5f, GO_GameSettings.Get_DamageTakenMultiplier());
    }

    /// <summary>
    /// Decibels are 20 times the base-ten logarithm, so 0.5 gives -6.02 and 0.0001 gives -80. Zero
    /// has no logarithm and takes that same floor of -80, while 0.00011 lies just above it and is
    /// still computed.
    /// </summary>
    [Theory]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.00011f, -79.172f)]
    public void VolumesBecomeDecibels(float volume, float decibels) =>
        Assert.Equal(decibels, GO_AudioSettings.LinearToDecibel(volume), 0.01f);
}
