using System.Text.RegularExpressions;
using Brightmoor.Game;
using Brightmoor.Testing;
using HALDENUtilities.Translator;

namespace Brightmoor.Content.Tests;

public sealed class GameTermsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A move that the HUD, the skills, the tips and the tutorials all name is called by one word in each language, so
    /// that a player who reads of it in one place finds it in the others.
    /// </summary>
    [Theory]
    [InlineData("Turbo", LanguageCode.DE)]
    [InlineData("Turbo", LanguageCode.AR)]
    public void EveryTextThatNamesAMoveCallsItByTheNameOfItsButton(string term, LanguageCode language)
    {
        GameContent.Install();
        Assert.NotNull(InstructionHolder.Instance);
        var name = Assert.Single(SentenceCatalogue.TranslationsOf(term), entry => entry.Language == language).Text;

        // Arabic joins the article, and a preposition before it, to the word.
        var stem = language == LanguageCode.AR && name.StartsWith("ال", StringComparison.Ordinal) ? name[2..] : name;
        var naming = SentenceCatalogue
            .Texts.Where(english => Regex.IsMatch(english, $@"\b{term}", RegexOptions.IgnoreCase))
            .ToList();
        Assert.True(naming.Count > 3, $"only {naming.Count} texts name the {term}");
        Assert.All(naming, english =>
            Assert.Contains(
                stem,
                SentenceCatalogue.TranslationsOf(english).Single(entry => entry.Language == language).Text
            )
        );
    }

    /// <summary>
    /// The skills page names each skill and writes each figure's unit in the language shown, whatever other screen
    /// happens to have taught the catalogue the same word; Arabic keeps no Latin letter in either. The catalogue keeps the
    /// last text given for a word, so all of the game's text is installed in the game's own order: installing only the
    /// skills would let them have the last word here, whatever ran before.
    /// </summary>
    [Fact]
    public void EverySkillsNameAndUnitIsWrittenInArabicOnTheSkillsPage()
    {
        GameContent.Install();
        var skills = HeroSkills.All().SelectMany(group => group.Skills).OfType<SkillData>().ToList();
        var texts = skills
            .Select(skill => skill.Title!.DefaultText)
            .Concat(skills.SelectMany(skill => skill.Levels).Select(step => step.Tail).Where(tail => tail.Length > 0))
            .Distinct();
        Assert.All(texts, english =>
        {
            var arabic = new Sentence(english).TextOrEnglish(LanguageCode.AR);
            Assert.DoesNotMatch("[A-Za-z]", arabic);
        });
    }

    /// <summary>
    /// A text that names a key calls it as players of its language do: German says Leertaste and LMT, where English says
    /// Space and LMB, and Arabic keeps the names on the caps.
    /// </summary>
    [Theory]
    [InlineData("Hover", LanguageCode.EN, "Space")]
    [InlineData("Hover", LanguageCode.DE, "Leertaste")]
    [InlineData("Hover", LanguageCode.AR, "Space")]
    [InlineData("Combat", LanguageCode.DE, "LMT")]
    public void ATutorialNamesItsKeysAsItsLanguageDoes(string tutorial, LanguageCode language, string name)
    {
        GameContent.Install();
        var english = InstructionHolder.Get(tutorial)!.Description!;
        var text = english.TextOrEnglish(language);
        Assert.Contains(name, text);
        if (language == LanguageCode.DE)
        {
            Assert.DoesNotContain(Key.Space.DisplayName, text);
            Assert.DoesNotContain(Key.MouseLeft.DisplayName, text);
        }
    }

    /// <summary>The HUD's money keeps its own word once every screen has given the catalogue its texts.</summary>
    [Theory]
    [InlineData(LanguageCode.DE, "Credits")]
    [InlineData(LanguageCode.AR, "رصيد")]
    public void TheWordForThePlayersMoneyIsNotTakenOverByAnotherScreen(LanguageCode language, string word)
    {
        GameContent.Install();
        Assert.Equal(word, HudStrings.Credits.TextOrEnglish(language));
    }
}
