/*
 * Checks the table of people in Townsfolk.All, and the figures, voices and walking pace that are
 * derived from each person. Civilians, Officers, Thugs and Doctor are positions in that table, not
 * people, so the tests look names and districts up by index. Moving a row without moving its index
 * breaks these checks. The tests share no state and can run in any order.
 */
namespace Brightmoor.Content.Tests;

public sealed class TownsfolkTests
{
    [Fact]
    public void TheirNamesSayWhoTheyAre()
    {
        var names = Townsfolk.All.Select(person => person.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(Townsfolk.Civilians, index => Assert.Matches("(^|_)(Male|Female)(_|$)", names[index]));
        Assert.All(Townsfolk.Officers, index => Assert.StartsWith("Swat", names[index]));
        Assert.All(Townsfolk.Thugs, index => Assert.StartsWith("Thug", names[index]));
        // "Female" contains "male", so one search that ignores case rules out both words.
        Assert.All(Townsfolk.Officers.Concat(Townsfolk.Thugs), index =>
            Assert.DoesNotContain("male", names[index], StringComparison.OrdinalIgnoreCase)
        );
        Assert.Contains("DoctorB", names[Townsfolk.Doctor]);
        Assert.Contains(6, Townsfolk.Civilians);
        // The doctor must stay the last row, so a new person has to go in before that row.
        Assert.Equal(Townsfolk.Doctor + 1, Townsfolk.All.Count);
    }

    [Fact]
    public void EveryCivilianWalksSomewhereAndTheOthersAreSentFor()
    {
        Assert.All(Townsfolk.Civilians, index => Assert.NotEmpty(Townsfolk.All[index].Districts));
        Assert.All(Enum.GetValues<District>(), district =>
            Assert.Contains(Townsfolk.All, person => person.Districts.Contains(district))
        );
        // Skipping to FirstOfficer covers all rows from there to the end, so a civilian placed
        // among them would have to fail here or in the first check.
        Assert.All(Townsfolk.All.Skip(Townsfolk.FirstOfficer), person => Assert.Empty(person.Districts));
    }

    [Theory]
    [InlineData(0, 2000, 3600)]
    [InlineData(1, 700, 1300)]
    [InlineData(2, 200, 400)]
    public void EveryOutfitIsSoundAndWithinItsBudgetAtEachLevel(int level, int least, int most) =>
        Assert.All(Townsfolk.All, person =>
        {
            var skin = PedestrianFigure.SkinOf(person, PedestrianFigure.Levels[level]);
            Assert.All(skin.Mesh.Positions.ToArray(), point => Assert.True(point.IsAllFinite));
            Assert.InRange(skin.Mesh.Indices().Length / 3, least, most);
            // Level 0 carries one shape for each FaceShape value, and the other levels must carry
            // none.
            Assert.Equal(level == 0 ? Enum.GetValues<FaceShape>().Length : 0, skin.Shapes.Count);
        });

    [Fact]
    public void EveryVoiceHasLinesForEveryOccasionAndGrunts()
    {
        Assert.Equal(6, Voices.All.Count);
        Assert.All(Voices.All, voice =>
        {
            Assert.All(voice.Groups, group => Assert.InRange(group.Length, 3, 8));
            Assert.Equal(VoiceCast.GruntCount, voice.Grunts().Length);
        });
        Assert.All(Townsfolk.All, person => Assert.Contains(Voices.For(person), Voices.All));
    }

    [Fact]
    public void TheirPaceMatchesTheirStride()
    {
        var small = new Physique(1.58f);
        var tall = new Physique(1.94f);

        Assert.True(PedestrianMotion.PaceFor(small) > 1f);
        Assert.True(PedestrianMotion.PaceFor(tall) < 1f);
        // Pace is the typical height divided by the person's own, so the product gives the typical
        // height back.
        Assert.Equal(PedestrianMoves.TypicalHeight, PedestrianMotion.PaceFor(small) * small.Height, precision: 4);
    }
}
