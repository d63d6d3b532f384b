/*
 * Tries the button rule in its two forms: Check, which surveys a template, and ShownFaults, which
 * looks at the objects live in the host. Each test builds a screen of buttons that differ in one
 * respect, so the path in a fault tells which case was caught. The helper at the end makes a bare
 * button on a named child, and the tests attach whatever should excuse it.
 */
using Brightmoor.Game;

namespace Brightmoor.Tools.Tests;

public sealed class ButtonLintTests
{
    [Fact]
    public void OnlyAButtonThatNothingWiresOrHoldsIsFound()
    {
        using var host = new HeadlessHost();
        var screen = new Template(() =>
        {
            var root = new SceneObject("Screen");
            var dead = Button(root, "Dead");
            Button(root, "Wired").Clicked.Add(dead, static _ => { });
            var held = Button(root, "Held");
            root.Add(new InternetChecker { _retryButton = held });
            Button(root, "Linked").Owner.Add(new GenericUIComponent { Social = GenericUIComponent.SocialLink.X });
            // Without a Social value the same component gives its button no action, so this one
            // must still be reported.
            Button(root, "Sounding").Owner.Add(new GenericUIComponent());
            return root;
        });

        var faults = new ButtonActionRule().Check(new ContentSurvey([(screen, "scene Screen")])).ToList();

        Assert.Equal(2, faults.Count);
        // The space after the name ends the path, so a longer name that begins with Dead couldn't
        // match.
        Assert.Contains(faults, fault => fault.Contains("Screen/Dead "));
        Assert.Contains(faults, fault => fault.Contains("Screen/Sounding "));
    }

    [Fact]
    public void OnScreenOnlyAShownButtonThatNothingWiresIsFound()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Screen");
        root.Add(new UiRect());
        Button(root, "Dead").Owner.Add(new UiRect());
        Button(root, "Wired").Clicked.Add(root, static _ => { });
        // This button is unwired too, and only its inactive owner keeps the faults down to one.
        Button(root, "Hidden").Owner.SetActive(false);
        host.Step();

        var fault = Assert.Single(ButtonActionRule.ShownFaults("test"));

        Assert.Equal("test: Screen/Dead is a button without an action.", fault);
    }

    private static Button Button(SceneObject parent, string name) => new SceneObject(name, parent).Add(new Button());
}
