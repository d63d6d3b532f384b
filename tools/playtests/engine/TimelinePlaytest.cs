/*
 * Plays a looping five-second timeline and checks the stage at chosen times. The steps share one
 * player and depend on their order: a lap is watched, time is frozen a little past 2.5 s, the lap
 * goes on to 4.2 s, then a seek leads to the hold at the end and finally to the stop. Markers and
 * the stop gather in the audience's list, clip events in the glow's, and both are compared as
 * joined text.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Every kind of track and marker plays, through a pause by time scale, a seek, a hold and the end.</summary>
internal sealed class TimelinePlaytest : Playtest
{
    private readonly Audience audience = new();
    private TimelinePlayer player = null!;

    private static SceneObject Actor => The<Animator>().Owner;

    private static bool IsLanternLit => Find.Named("Lantern") != null;

    private static bool IsChiming => Find.First<SoundSource>() is SoundSource { IsPlaying: true };

    private static LanternGlow Glow => Find.First<LanternGlow>(includeInactive: true)!;

    protected override void Play()
    {
        Open(TimelineStage.SceneName);
        player = The<TimelinePlayer>();
        player.Owner.Add(audience);
        player.Stopped += stopped => audience.Heard.Add($"Stopped at {stopped.Time}");

        WatchOneLap();
        PauseByTimeScale();
        GlowTurnsTeal();
        SeekAndHold();

        player.Ending = TimelineEnding.Stop;
        Step();
        Expect(!player.IsPlaying && player.Time == 0 && Camera.Main!.FieldOfView == TimelineStage.WideView);
        // The handler wrote 5 although the time now reads 0, so Stopped has to be raised before
        // the rewind.
        Expect(string.Join(", ", audience.Heard) == "Arrived, Waved, Arrived, Waved, Arrived, Stopped at 5");
        Expect(Glow.Shown == Palette.Lamplight.Linear * 0.35f, "the glow to be put out by the stop");
    }

    private void WatchOneLap()
    {
        Expect(Actor.Position.X < -2.8f && !IsLanternLit && !IsChiming);
        FilmStrip("greeting", seconds: 5f, pictures: 8);
        // The film covers about a lap, so this waits for the wrap; clearing the glow's list then
        // makes later comparisons cover the new lap alone.
        WaitUntil(() => player.Time < 1);
        Glow.Heard.Clear();
        WaitUntil(() => player.Time > 2.5);
        Expect(Actor.Position.IsNear(Vector3.Zero) && IsLanternLit && IsChiming);
        Expect(Glow.Shown.R > Glow.Shown.B, "amber before teal");
    }

    private void GlowTurnsTeal()
    {
        WaitUntil(() => player.Time > 3.6);
        Expect(Glow.Shown.B > Glow.Shown.R, "teal after amber");
        WaitUntil(() => player.Time > 4.2);
        // The list spans the pause too, so a clip that began again after it would show here.
        Expect(string.Join(", ", Glow.Heard) == "Amber on, Teal on, Amber off, Teal off", "each clip to act once");
    }

    private void PauseByTimeScale()
    {
        var time = player.Time;
        Clock.Scale = 0f;
        Run(1f);
        Expect(player.IsPlaying && player.Time == time && !IsChiming);
        Expect(string.Join(", ", Glow.Heard) == "Amber on", "a pause by time scale to leave the clip playing");
        Clock.Scale = 1f;
        Step(2);
        Expect(IsChiming);
        // The sound runs two seconds behind the timeline: at 2.6 s it should be 0.6 s in, give or
        // take 0.06.
        ExpectNear((float)player.Time - 2f, The<SoundSource>().Time, tolerance: 0.06f);
    }

    private void SeekAndHold()
    {
        player.Time = 1;
        player.Evaluate();
        // One cycle of the walk in from where the entrance starts.
        ExpectNear(-2.9f + MannequinMoves.WalkStride, Actor.Position.X, tolerance: 0.01f);
        Expect(!IsLanternLit && !IsChiming);

        // Three seconds from 3.5 would reach 6.5, so the hold must pin the time at 5.
        player.Time = 3.5;
        player.Ending = TimelineEnding.Hold;
        Run(3f);
        Expect(player.IsPlaying && player.Time == 5 && Camera.Main!.FieldOfView == TimelineStage.CloseView);
        var face = The<SkinnedRenderer>();
        Expect(face.GetShapeWeight(face.IndexOfShape(Mannequin.SmileShape)) == 100f);
        Shot("held");
    }

    private sealed class Audience : Component, IMarkerReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnMarker(Marker marker, TimelinePlayer player) => Heard.Add(marker.Name);
    }
}
