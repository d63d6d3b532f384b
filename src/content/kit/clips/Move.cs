using HALDENUtilities.Tweening;

namespace Brightmoor.Content;

/// <summary>Authors a figure's clip from key poses, or from a function of its lap, with events.</summary>
public sealed class Move
{
    /// <summary>The seconds by which the head trails the body, which keeps a move from looking like one block.</summary>
    private const float HeadLag = 0.04f;

    private const float FrameRate = 40f;

    private readonly string name;
    private readonly List<(float Time, Pose Pose, Func<float, float> Ease)> keys = [];
    private readonly List<(string Name, float Time, float Number, string Text)> events = [];
    private Func<float, Pose>? lap;
    private bool loops;
    private float length;

    public Move(string name, Pose start)
    {
        this.name = name;
        keys.Add((0f, start, Maths.Smooth));
    }

    /// <summary>A loop, whose function is given the share of the lap from 0 to 1.</summary>
    public static Move Loop(string name, float seconds, Func<float, Pose> lap) =>
        new(name, Pose.Standing)
        {
            lap = lap,
            loops = true,
            length = seconds,
        };

    /// <summary>
    /// A move played once, whose function is given the share of it from 0 to 1: for one in which some limbs arrive well
    /// before the rest, which key poses would stop at each key.
    /// </summary>
    public static Move Once(string name, float seconds, Func<float, Pose> share) =>
        new(name, Pose.Standing) { lap = share, length = seconds };

    /// <summary>From -1 to 1, so many times in a lap, and late by a share of one wave.</summary>
    public static float Wave(float lap, int times = 1, float lag = 0f) => float.SinPi(2f * (lap * times - lag));

    /// <summary>Eases into a pose, reached at a time in seconds.</summary>
    public Move To(float time, Pose pose) => Key(time, pose, Maths.Smooth);

    /// <summary>Sets off at full speed and slows into the pose.</summary>
    public Move Snap(float time, Pose pose) => Key(time, pose, static amount => 1f - MathF.Pow(1f - amount, 3f));

    /// <summary>Sets off at full speed, goes a little too far, and comes back.</summary>
    public Move Whip(float time, Pose pose) => Key(time, pose, TweenCurves.EaseOutBack.Evaluate);

    public Move Event(float time, string eventName, float number = 0f, string text = "")
    {
        events.Add((eventName, time, number, text));
        return this;
    }

    /// <summary>The same move done with the other side, with the same timing and events.</summary>
    public Move Mirrored()
    {
        var source = lap;
        var mirrored = new Move(name, keys[0].Pose.Mirrored()) { length = length, loops = loops };
        if (source != null)
        {
            mirrored.lap = share => source(share).Mirrored();
        }

        mirrored.keys.AddRange(keys.Skip(1).Select(static key => key with { Pose = key.Pose.Mirrored() }));
        mirrored.events.AddRange(events);
        return mirrored;
    }

    public MotionClip Bake(Skeleton skeleton)
    {
        var baker = new ClipBaker(name, length, FrameRate).Looping(loops).MadeFor(skeleton);
        baker.Poses(skeleton, (time, bones) => new Poser(bones).Apply(PoseAt(time)));
        events.ForEach(cue => baker.Event(cue.Name, cue.Time, cue.Number, cue.Text));
        return baker.Bake();
    }

    private Move Key(float time, Pose pose, Func<float, float> ease)
    {
        keys.Add((length = time, pose, ease));
        return this;
    }

    private Pose PoseAt(float time)
    {
        if (lap != null)
        {
            return lap(time / length);
        }

        // The lag runs out towards the end, so that the last pose is really reached.
        var lag = MathF.Min(HeadLag, length - time);
        return Keyed(time) with { Head = Keyed(time - lag).Head };
    }

    private Pose Keyed(float time)
    {
        var next = keys.FindIndex(1, key => key.Time >= time) is > 0 and var found ? found : keys.Count - 1;
        var (from, to) = (keys[next - 1], keys[next]);
        return Pose.Between(from.Pose, to.Pose, to.Ease(Maths.InverseLerp(from.Time, to.Time, time)));
    }
}
