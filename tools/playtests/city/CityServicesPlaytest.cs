/*
 * Plays through the city's services in one continuous session: ambient sound, night lights, a
 * splash, the hospital zone and the flight ceiling. The order matters, because each step starts
 * from the place and time of day in which the one before left the hero. HoverBy moves him between
 * places, and IsHeard judges sounds by the camera's distance. The hover is switched on first,
 * since nearly all places are visited in mid-air.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>The city is heard, lights up at night, splashes, and can keep the hero below a height.</summary>
internal sealed class CityServicesPlaytest : HeroPlaytest
{
    private static CityPlan Plan => CityBuilder.Plan;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        Tap("Hover");
        Run(0.7f);
        HearPlaces();
        LightUp();
        Splash();
        VisitHospital();
        MeetCeiling();
    }

    /// <summary>
    /// Looping sources alone count, and only while the camera is nearer than the source's far
    /// distance, as a source may be playing out of earshot. A source without a sound never matches.
    /// </summary>
    private static bool IsHeard(string sound) =>
        Find.All<SoundSource>()
            .Any(source =>
                source.IsPlaying
                && source.Loops
                && source.Sound?.Take().Clip.Name == sound
                && Vector3.Distance(source.Owner.Position, Camera.Main!.Owner.Position) < source.FarDistance
            );

    private void HoverBy(Vector3 place, Xyz offset)
    {
        Hero.SetPositionForced(place + offset);
        Run(1f);
        LookAt(place);
    }

    private void HearPlaces()
    {
        Expect(IsHeard("Street by day"));
        foreach (
            var (place, sound) in new[]
            {
                (PlaceKind.Beach, "Surf"),
                (PlaceKind.Airfield, "Airfield"),
                (PlaceKind.Arena, "Park"),
            }
        )
        {
            // Tested before the move, so that the sound is shown to come from the approach and not
            // to play everywhere.
            Expect(!IsHeard($"{sound} by day"), $"no {sound} from afar");
            HoverBy(Plan.PlaceOf(place).Position, (0f, 6f, -15f));
            Expect(IsHeard($"{sound} by day"), $"{sound} to be heard");
            ExpectNear(SoundMeter.Loudness(Mixer.Record(() => Run(2f)).Samples), Loudness.Quiet - 3f, 10f);
        }
    }

    private void LightUp()
    {
        var lights = The<CityLights>();
        KALOSkyControl.SetTimeOfDay(22f);
        Run(3.2f);
        // This relies on HearPlaces having ended at the arena, where the park is heard.
        Expect(IsHeard("Park by night") && !IsHeard("Park by day"));
        Expect(lights.CustomLightObjects.All(light => light.IsSwitchedOn));
        HoverBy(Plan.PlaceOf(PlaceKind.HeroStart).Position, (0f, 14f, -20f));
        Shot("lights");
        HoverBy(Plan.Sites.First(site => site.Kind == SiteKind.Hospital).Position, (110f, 90f, -170f));
        Shot("halos");
        // Back to day, which tests the change in the other direction and gives the later pictures
        // daylight.
        KALOSkyControl.SetTimeOfDay(10f);
        Run(3.2f);
        Expect(IsHeard("Street by day") && !IsHeard("Street by night"));
    }

    private void Splash()
    {
        var spot = Plan.PlaceOf(PlaceKind.WaterRescue).Position;
        HoverBy(spot + Vector3.Up * 2f, (2f, 1f, -12f));
        var crate = new SceneObject("Crate") { Position = spot + Vector3.Up * 5f, Tag = Tags.BigSplash };
        crate.Add(new BoxCollider { Size = new Vector3(4f, 2f, 4f) });
        crate.Add(new PhysicsBody());
        // The crate falls from 5 above the spot, so the wait lets the film strip begin when the
        // splash appears instead of during the fall.
        WaitUntil(() => Find.All<ParticleEmitter>().Any(emitter => emitter.Owner.Name == "Crown"));
        FilmStrip("splash", seconds: 2f);
    }

    private void VisitHospital()
    {
        var dropOff = WorldManager.HospitalPoint!.Position;
        // The hero is still at the water, so this shows that the check can also say no.
        Expect(!WorldManager.CheckInsideHospital(Position));
        HoverBy(dropOff, (0f, 2f, -8f));
        Expect(WorldManager.CheckInsideHospital(Position));
        WorldManager.SetHospitalMarker(true);
        HoverBy(dropOff, (6f, 7f, -17f));
        Shot("hospital");
    }

    private void MeetCeiling()
    {
        const float limit = 230f;
        // The hero starts at height 210, looking up at a point 20 above him, so flying ahead makes
        // him climb. With the limit on he must end between 226 and 234; once it is lifted, a
        // second more must take him above 240.
        HoverBy(Plan.Coast.BayCenter.AtHeight(limit), (0f, -20f, -10f));
        WorldManager.SetFlyHeightLimit(true, limit);
        Press("Boost");
        Hold(Ahead, 2.5f);
        ExpectNear(Position.Y, limit, 4f);
        WorldManager.SetFlyHeightLimit(false);
        Hold(Ahead, 1f);
        Expect(Position.Y > limit + 10f);
    }
}
