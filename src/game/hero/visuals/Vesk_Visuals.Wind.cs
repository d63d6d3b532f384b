using static Brightmoor.Game.VeskConstants.CapeWind;

namespace Brightmoor.Game;

// The cape has one wind zone for play and one for cutscenes, which are never active together.
public sealed partial class Vesk_Visuals
{
    /// <summary>No point lies farther from the pins than its tether, so a rise above 1 leaves the cape free.</summary>
    private const float FreeRise = 1.5f;

    /// <summary>How much the cape's rise may change in a second, so that it is eased down as he lands, never snapped.</summary>
    private const float RiseChange = 12f;

    /// <summary>How long the cape takes to feel his motion again after a hard landing.</summary>
    private const float CapeSettleSeconds = 0.8f;

    public WindZone localWind = null!;

    /// <summary>
    /// On foot, how far the cape may rise above his shoulders for each metre of its length: below 0, so that the wind of a
    /// drop or a fall lifts it out behind him and never over his head. In hover it is free to billow and flare. Crouched,
    /// his back falls away from his shoulders by little more than this for each metre: a stricter limit would press the
    /// cape down off his back into a lump behind him.
    /// </summary>
    public float CapeRiseOnFoot = -0.15f;

    /// <summary>
    /// In flight, the same. The air of his speed streams the cape along his course, above the slant of his body, where
    /// the camera behind him would see it edge on and flick to its lining at each ripple; held a little below his course,
    /// it still clears his back and legs, and shows its outside. Held lower, it would be pressed flat onto his back,
    /// with no room for the waves that the air drives down it.
    /// </summary>
    public const float CapeRiseInFlight = -0.06f;

    /// <summary>
    /// On foot, how much lower the cape's sides may rise than its middle, in metres: lifted against its
    /// limit by the air of a drop or a fall, it bows over his shoulders with its sides hanging, never a flat yoke. In
    /// flight it streams along its limit, and sides held lower would lay it on his back.
    /// </summary>
    private const float CapeSidesFallAwayOnFoot = 0.3f;

    /// <summary>How much that may change in a second, eased in and out with the rise.</summary>
    private const float SidesFallAwayChange = 3f;

    /// <summary>
    /// On foot, how far the cape may swing round from his back towards his front, for each metre of its length. Bent
    /// over as he kneels or reels, his back faces the sky, and a cape held to its side of him would stand off his back
    /// like a board; so loose, it falls round him instead. In the air it keeps to its side, streamed behind him.
    /// </summary>
    private const float CapeSlackOnFoot = 1f;

    private const float CapeSlackInTheAir = 0.45f;

    /// <summary>
    /// Fallen on his face, his back faces the sky again, and the cape has nothing to fall round but the street: held a
    /// little more to his back than in the air, it lies over him and on the ground beside him.
    /// </summary>
    private const float CapeSlackFallen = 0.25f;

    /// <summary>How much its slack may change in a second, so that it is eased in as he lands or takes off, never snapped.</summary>
    private const float SlackChange = 2f;

    private WindZone? sequenceWind;
    private Cape_Wind_Properties sequenceWindProperties = new(Main: 5f, AngleX: 0f, AngleY: 0f, Turbulence: 1f);

    public void UpdateCapeWind(VeskState.State mode)
    {
        var (preset, rate) = mode switch
        {
            _ when KALOSkyControl.InSpace => (SpaceWind, 3f),
            VeskState.State.Flight => (FlightWind, 5f),
            VeskState.State.Hover => (HoverWind, 2f),
            _ => (NormalWind, 1f),
        };
        var wind = Maths.Lerp(
            new Vector3(localWind.Strength, localWind.Turbulence, localWind.AngleX),
            preset,
            rate * Clock.Delta
        );
        (localWind.Strength, localWind.Turbulence, localWind.AngleX) = (wind.X, wind.Y, wind.Z);
        localWind.Owner.Rotation = Maths.Slerp(localWind.Owner.Rotation, Owner.Rotation, rate * Clock.Delta);
        var cape = vesk.VeskAnimator.OrNull()?.cape;
        if (cape != null)
        {
            // Fallen, his shoulders lie as low as the rest of him, and a limit below them would hold the cape down through
            // the street.
            var rise = mode switch
            {
                _ when state.IsDead => FreeRise,
                VeskState.State.Locomotion => CapeRiseOnFoot,
                VeskState.State.Flight => CapeRiseInFlight,
                _ => FreeRise,
            };
            cape.Rise = Maths.MoveTowards(MathF.Min(cape.Rise, FreeRise), rise, RiseChange * Clock.Delta);
            var sidesFallAway = mode == VeskState.State.Locomotion && !state.IsDead ? CapeSidesFallAwayOnFoot : 0f;
            cape.SidesFallAway = Maths.MoveTowards(
                cape.SidesFallAway,
                sidesFallAway,
                SidesFallAwayChange * Clock.Delta
            );
            var slack = mode switch
            {
                _ when state.IsDead => CapeSlackFallen,
                VeskState.State.Locomotion => CapeSlackOnFoot,
                _ => CapeSlackInTheAir,
            };
            cape.Slack = Maths.MoveTowards(cape.Slack, slack, SlackChange * Clock.Delta);
            cape.Ground = GroundUnder();
        }
    }

    /// <summary>A cutscene moves his body away from his root, and from the ground that the probe under it meets.</summary>
    public void ForgetCapeGround() => vesk.VeskAnimator.OrNull()?.cape.OrNull()?.Ground = null;

    /// <summary>What his ground probe last met, for the cape to lie on as he lands or lies fallen; nothing in the air.</summary>
    private ClothGround? GroundUnder()
    {
        var probe = vesk.GroundCheck;
        return probe._hitCollider != null ? new ClothGround(probe._hitPoint, probe._hitNormal) : null;
    }

    /// <summary>
    /// A hard landing stops him dead, bent double: the cape would carry on over his head. Hidden by the dust and the
    /// shake, it drops back onto his back as it was made, stops feeling his motion at once and takes it up again as he
    /// rises, and it is held down behind him from the touch-down.
    /// </summary>
    public void SettleCape()
    {
        var cape = vesk.VeskAnimator.OrNull()?.cape;
        if (cape != null)
        {
            cape.Reset();
            cape.Inertia = 0f;
            cape.Rise = MathF.Min(cape.Rise, CapeRiseOnFoot);
            vesk.SetCapeVelocity(weight: 1f, CapeSettleSeconds);
        }
    }

    public void SetSequenceWindProperties(float main, float angleX, float angleY, float turbulence) =>
        sequenceWindProperties = new(main, angleX, angleY, turbulence);

    public void OnAnimatorChange(Animator animator)
    {
        sequenceWind.OrNull()?.Owner.Destroy();
        sequenceWind = localWind.Owner.Instantiate(animator.Owner).Require<WindZone>();
        sequenceWind.Owner.SetLocalPose(Vector3.Zero, Quaternion.FromEuler(0f, 180f, 0f));
        sequenceWind.Owner.SetActive(VeskState.Instance.cutsceneMode);
    }

    private void BlowSequenceWind()
    {
        if (sequenceWind != null)
        {
            (sequenceWind.Strength, sequenceWind.AngleX, sequenceWind.AngleY, sequenceWind.Turbulence) =
                sequenceWindProperties;
        }
    }

    private readonly record struct Cape_Wind_Properties(float Main, float AngleX, float AngleY, float Turbulence);
}
