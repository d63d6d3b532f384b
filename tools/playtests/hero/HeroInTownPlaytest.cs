using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>A short outing in the real city, by input alone: a run, a climb, a cruise over the roofs and a landing.</summary>
internal sealed class HeroInTownPlaytest : HeroPlaytest
{
    private const int DiveTries = 4;
    private const float DiveSeconds = 3f;

    protected override void Play()
    {
        Open(GameplayScene.SceneName);
        Run(3f);
        WaitUntil(() => !State.cutsceneMode, within: 20f);

        // Wherever an opening left him, the outing starts from the city's own place for him.
        var start = CityBuilder.Plan.PlaceOf(PlaceKind.HeroStart);
        Put(start.Position, start.Yaw);
        Step();
        if (IsHovering)
        {
            Tap("Hover");
        }

        ExpectFullControl();
        Press(Ahead);
        Run(1f);
        Shot("running");
        Release(Ahead);
        Climb();
        Cruise();
        Dive();
    }

    private void Climb()
    {
        var ground = Feet.Y;
        Tap("Hover");
        Look(Rig.yaw, -80f, seconds: 0.8f);
        Hold(Ahead, 1f);
        Press("Boost");
        Run(0.8f);
        Shot("climbing");
        WaitUntil(() => Feet.Y > ground + 120f);
    }

    private void Cruise()
    {
        Look(Rig.yaw + 60f, 8f, seconds: 1f);
        Run(0.6f);
        Shot("cruising");
        Look(Rig.yaw + 70f, 8f, seconds: 0.7f);
        Shot("banking");
        Press("Turbo");
        Run(1f);
        Expect(State.isFlightBoostAbs);
        Shot("turbo");
        Release("Turbo");
    }

    private void Dive()
    {
        // Between towers a steep dive can meet a wall, which holds him; a player would turn away and dive again.
        for (var turn = 0; turn < DiveTries && !State.isHeroLanding; turn++)
        {
            Look(Rig.yaw + turn * 120f, 75f, seconds: 0.3f);
            for (var frame = 0; frame < DiveSeconds * Host.FrameRate && !State.isHeroLanding; frame++)
            {
                Step();
            }
        }

        Expect(State.isHeroLanding, "a landing from the dive");
        Release("Boost");
        Run(0.5f);
        Shot("landed");

        // A dive often ends at the foot of a wall, and the way that he came is clear.
        Run(0.5f);
        Look(Rig.yaw + 180f, 5f);
        ExpectFullControl();
    }
}
