/*
 * Takes the main camera through the showcase's listed views, then sets off a shock on the plaza
 * and adds that as a last picture. The flying camera is disabled first, so that the poses set here
 * hold.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>The showcase from each of its views, and the plaza ringing after a shock.</summary>
internal sealed class ShowcaseSheet : GallerySheet
{
    protected override void DrawSheets()
    {
        Open(Showcase.SceneName);
        var camera = Camera.Main!;
        camera.Owner.Require<FlyingCamera>().Enabled = false;
        Run(2f);
        var sheet = new ContactSheet(columns: 3, cellWidth: 640);
        foreach (var (name, from, at) in Showcase.Views)
        {
            camera.Owner.Position = from;
            camera.Owner.Face(at);
            Run(0.4f);
            sheet.Add(Draw(), name);
        }

        // Single throws unless exactly one view is named "plaza". Its target doubles as the
        // shock's centre.
        var (_, plaza, plazaCentre) = Showcase.Views.Single(view => view.Name == "plaza");
        camera.Owner.Position = plaza;
        camera.Owner.Face(plazaCentre);
        The<Brightmoor.Game.ShockwaveEmitter>().TriggerShock(plazaCentre);
        Run(0.8f);
        sheet.Add(Draw(), "a shock on the plaza");
        Keep(sheet.Compose(), "views");
    }
}
