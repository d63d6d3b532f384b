/*
 * Supplies the animation ids of enemies and pedestrians, and chooses between clips where a
 * reaction has several. A fixed id is a field whose text comes from nameof, so renaming the field
 * also changes the name that the graph is asked for. An id with variants is a property that passes
 * its own name to GetNext, which draws on the lists in AnimationLibrary. BumpReaction works from
 * directions instead and returns one of eight fixed ids. RandomRunMode changes shared state when
 * it is read.
 */
namespace Brightmoor.Game;

// The names in the graphs of pedestrians and enemies.
public static partial class VeskAnim
{
    public sealed class Enemy : StaticAnimationProvider<Enemy>
    {
        public static readonly MotionId Punch = nameof(Punch);

        /// <summary>
        /// Each read asks GetNext again, so two reads may name different hits. Keep the result in a
        /// local where the same clip has to be played and then checked. "Hit123" is only the key of
        /// the list below, not one of its entries.
        /// </summary>
        public static MotionId Hit123 => GetNext(nameof(Hit123));

        protected override Dictionary<string, MotionId[]> AnimationLibrary { get; } =
            new() { [nameof(Hit123)] = ["Hit1", "Hit2", "Hit3"] };
    }

    public sealed class Pedestrian : StaticAnimationProvider<Pedestrian>
    {
        /// <summary>
        /// The cosine of 60 degrees. For an impact of length 1, front and back each reach 60
        /// degrees to either side of their axis, which leaves 60 degrees for each flank.
        /// </summary>
        private const float HeadOnDot = 0.5f;

        public static readonly MotionId Scared = nameof(Scared);
        public static readonly MotionId Photo = nameof(Photo);
        public static readonly MotionId Throw = nameof(Throw);
        public static readonly MotionId LayerMode = nameof(LayerMode);
        public static readonly MotionId RunMode = nameof(RunMode);
        public static readonly MotionId WalkMode = nameof(WalkMode);

        /// <summary>The metres a second that the body really moves, so that the gait keeps pace with the ground.</summary>
        public static readonly MotionId Speed = nameof(Speed);
        public static readonly MotionId Reaction = nameof(Reaction);
        public static readonly MotionId LegsGone_Front = nameof(LegsGone_Front);
        public static readonly MotionId LegsGone_Back = nameof(LegsGone_Back);
        public static readonly MotionId RagdollFall = nameof(RagdollFall);
        public static readonly MotionId Jetski = nameof(Jetski);
        public static readonly MotionId Stuck = nameof(Stuck);
        public static readonly MotionId StruggleSwim = nameof(StruggleSwim);
        public static readonly MotionId StandF = nameof(StandF);
        public static readonly MotionId AimOffset = nameof(AimOffset);
        public static readonly MotionId Shoot = nameof(Shoot);
        /// <summary>
        /// S is the small bump and H the heavy one, as BumpReaction pairs them. A new bump also has
        /// to go into Bumps, which is listed by hand.
        /// </summary>
        public static readonly MotionId Bump_H_Left = nameof(Bump_H_Left);
        public static readonly MotionId Bump_H_Right = nameof(Bump_H_Right);
        public static readonly MotionId Bump_H_Front = nameof(Bump_H_Front);
        public static readonly MotionId Bump_H_Back = nameof(Bump_H_Back);
        public static readonly MotionId Bump_S_Left = nameof(Bump_S_Left);
        public static readonly MotionId Bump_S_Right = nameof(Bump_S_Right);
        public static readonly MotionId Bump_S_Front = nameof(Bump_S_Front);
        public static readonly MotionId Bump_S_Back = nameof(Bump_S_Back);

        /// <summary>
        /// Holds the mode that the next read of RandomRunMode hands out, in spite of its name. It
        /// starts false, so the first is 0.
        /// </summary>
        private static bool _lastRunMode;

        /// <summary>The base layer's one-shot reactions, each of which the game may play by name.</summary>
        public static IReadOnlyList<string> Reactions =>
            [
                nameof(Photo),
                nameof(Throw),
                nameof(Scared),
                .. VariantsOf(nameof(Boo)).Select(state => state.ToString()),
                .. VariantsOf(nameof(Cheer)).Select(state => state.ToString()),
                .. VariantsOf(nameof(Terrified)).Select(state => state.ToString()),
                .. VariantsOf(nameof(Stumble)).Select(state => state.ToString()),
                nameof(LegsGone_Front),
                nameof(LegsGone_Back),
            ];

        /// <summary>The bumps of their own layer, a heavy and a small one from each side.</summary>
        public static IReadOnlyList<MotionId> Bumps =>
            [
                Bump_H_Front,
                Bump_H_Back,
                Bump_H_Left,
                Bump_H_Right,
                Bump_S_Front,
                Bump_S_Back,
                Bump_S_Left,
                Bump_S_Right,
            ];

        /// <summary>
        /// Gives one variant for one play, whereas Reactions spreads the same key into all its
        /// variants.
        /// </summary>
        public static MotionId Boo => GetNext(nameof(Boo));

        public static MotionId Cheer => GetNext(nameof(Cheer));

        public static MotionId Terrified => GetNext(nameof(Terrified));

        public static MotionId Stumble => GetNext(nameof(Stumble));

        /// <summary>A parameter's value, not a name.</summary>
        public static int LooseLegs => GetNext(nameof(LooseLegs)).Hash;

        /// <summary>0 and 1 by turns, over all pedestrians.</summary>
        public static int RandomRunMode
        {
            get
            {
                // The mode is taken before the flip. A read therefore has a side effect: even a
                // look from a log or a debugger shifts the turn of the next pedestrian, so read it
                // once and keep the value.
                var mode = _lastRunMode ? 1 : 0;
                _lastRunMode = !_lastRunMode;
                return mode;
            }
        }

        /// <summary>
        /// Each key must equal the name that is passed to GetNext or VariantsOf. LooseLegs wraps
        /// bare numbers as ids, and its property takes them out again through Hash, as 3 or 4. They
        /// name no state, so the key doesn't belong in Reactions.
        /// </summary>
        protected override Dictionary<string, MotionId[]> AnimationLibrary { get; } =
            new()
            {
                [nameof(Boo)] = ["Boo1", "Boo2", "Boo3"],
                [nameof(Cheer)] = ["Cheer1", "Cheer2", "Cheer3"],
                [nameof(Terrified)] = ["Terrified_1", "Terrified_2"],
                [nameof(Stumble)] = ["Stumble_1", "Stumble_2"],
                [nameof(LooseLegs)] = [new(3), new(4)],
            };

        /// <param name="impactDirection">Flat, from the pedestrian towards whatever bumped into them.</param>
        public static MotionId BumpReaction(Vector3 impactDirection, Vector3 forward, bool isSmall)
        {
            // Flattened and normalised so that a tilted body doesn't shrink the dots below. The
            // impact is used at the length it comes in and should have length 1: at length 2, a
            // bump 70 degrees off ahead would score 0.68 and count as frontal, instead of 0.34 and
            // a flank.
            var ahead = forward.Flat.Normalized;
            var isOnRight = Vector3.Dot(impactDirection, Vector3.Cross(Vector3.Up, ahead)) > 0f;
            // The first matching arm wins, so the side matters only from -0.5 to 0.5, both ends
            // included. A zero impact gives 0 for both dots and ends in the last arm.
            var (small, heavy) = Vector3.Dot(impactDirection, ahead) switch
            {
                > HeadOnDot => (Bump_S_Front, Bump_H_Front),
                < -HeadOnDot => (Bump_S_Back, Bump_H_Back),
                _ when isOnRight => (Bump_S_Left, Bump_H_Left),
                _ => (Bump_S_Right, Bump_H_Right),
            };
            return isSmall ? small : heavy;
        }

        /// <summary>
        /// These numbers belong to the pedestrians' graph and differ from the hero's: 3 is Bump
        /// here but RightArm in VeskAnim.Layers. Inside Pedestrian, the bare name Layers means this
        /// class.
        /// </summary>
        public static class Layers
        {
            public const int UpperLayer = 1;
            public const int HoldLayer = 2;
            public const int Bump = 3;
            public const int Override = 4;
            public const int Additive = 5;
            public const int BlowBlock = 6;
        }
    }
}
