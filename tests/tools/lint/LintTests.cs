/*
 * Runs the lint verb over the real content in a process of its own, then tries two rules on
 * content made to fail. The faulty door is reachable only through a property of the house's
 * component, so finding it proves that the survey follows templates into templates.
 */
namespace Brightmoor.Tools.Tests;

public sealed class LintTests
{
    [Fact]
    public void TheContentIsClean()
    {
        var (succeeded, output) = ToolProcess.Run("lint");
        Assert.True(succeeded, output);
    }

    [Fact]
    public void UnsetReferencesAndClosuresAreFoundInNestedTemplates()
    {
        var door = new Template(() =>
        {
            var faulty = new SceneObject("door").Add<Sample>();
            // This lambda captures faulty, whereas the static one on the house gets its object as
            // an argument and passes.
            faulty.Opened.Add(faulty, _ => faulty.Owner.Destroy());
            return faulty.Owner;
        });
        var house = new Template(() =>
        {
            var sound = new SceneObject("house").Add(new Sample { Part = door });
            // With its Hinge set the house has no fault, so both rules must report the door alone.
            sound.Hinge = sound.Owner;
            sound.Opened.Add(sound, static self => self.Owner.Destroy());
            return sound.Owner;
        });

        var content = new ContentSurvey([(house, "resource House")]);

        Assert.Equal(["Sample on door.Hinge is not set."], new UnsetReferenceRule().Check(content));
        Assert.StartsWith("Sample on door.Opened", Assert.Single(new CapturedObjectRule().Check(content)));
    }

    private sealed class Sample : Component
    {
        public SceneObject Hinge { get; set; } = null!;

        public Template? Part { get; set; }

        public Wiring Opened { get; } = new();
    }
}
