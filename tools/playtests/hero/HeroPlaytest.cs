using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>A playtest of the hero in the practice yard, with the words that all of them need.</summary>
internal abstract class HeroPlaytest : Playtest
{
    protected const Key Ahead = Key.W;

    /// <summary>The least share of the picture's height or width that he spans wherever the camera follows him.</summary>
    protected const float LeastFramedShare = 0.2f;

    public const float DegreesPerMouseCount = Aim.DegreesPerMouseCount;

    protected static VeskController Hero => GameManager.Instance.VeskController;

    protected static VeskState State => VeskState.Instance;

    protected static CamControl Rig => GameManager.Instance.CameraController;

    protected static Vector3 Position => Hero.Owner.Position;

    private static Camera MainCamera => GameManager.Instance.MainCamera;

    protected static Vector3 Feet => Position + Vector3.Down * HeroTemplate.HipHeight;

    protected static float Speed => Hero.Mover.Velocity.Length();

    protected static bool IsOnFoot => State.state == VeskState.State.Locomotion;

    protected static bool IsHovering => State.state == VeskState.State.Hover;

    protected static bool IsFlying => State.state == VeskState.State.Flight;

    protected static bool IsStanding => IsOnFoot && State.isGrounded && State.isLocomotionClip && Speed < 0.05f;

    protected static bool IsPlaying(MotionId state, int layer) =>
        Hero.Animator.Layer(layer).Current.Name == state || Hero.Animator.Layer(layer).Next.Name == state;

    /// <summary>Opens the yard, and waits until the player has control and can see.</summary>
    protected void OpenYard()
    {
        Open(PracticeYard.SceneName);
        Run(3f);
    }

    /// <summary>Lets go of everything and puts him, at rest and on foot, with his feet at a place.</summary>
    protected void StandAt(Xyz feet, float heading = 0f)
    {
        ReleaseAll();
        WaitUntil(() => !IsFlying && !State.isCrashLanding && !State.isAttacking && !State.isLandBoost);
        Put(PracticeYard.Start, heading);
        Step(2);
        if (IsHovering)
        {
            Tap("Hover");
        }

        WaitUntil(() => IsStanding && !State.isCooldown);
        Put(feet, heading);
        Run(0.1f);
    }

    protected void HoverAt(Xyz feet, float heading = 0f)
    {
        StandAt(PracticeYard.Start, heading);
        Tap("Hover");
        Run(0.7f);
        Put(feet, heading);
        Run(0.1f);
    }

    /// <summary>From his hips up his spine to his head: so that "over his head" holds however he is bent.</summary>
    private static Vector3 Spine =>
        (Hero.Animator.Bone(HumanBone.Head)!.Position - Hero.Animator.Bone(HumanBone.Hips)!.Position).Normalized;

    /// <summary>How far the top of his head lies up his spine from his hips.</summary>
    protected static float Crown =>
        Vector3.Dot(Hero.VeskAnimator.FaceMesh!.Bounds.Max - Hero.Animator.Bone(HumanBone.Hips)!.Position, Spine);

    /// <summary>How far the point of his cape farthest up his spine lies from his hips.</summary>
    protected static float CapeTop()
    {
        var cape = Hero.VeskAnimator.cape!;
        var (hips, spine) = (Hero.Animator.Bone(HumanBone.Hips)!.Position, Spine);
        var top = float.MinValue;
        foreach (var point in cape.Vertices)
        {
            top = MathF.Max(top, Vector3.Dot(cape.Owner.Rotation * point + cape.Owner.Position - hips, spine));
        }

        return top;
    }

    /// <summary>
    /// Films him for a moment and expects his cape, in every frame, to stream out behind him at nearly its length, open,
    /// clear of his back and legs, and below the camera's line of sight to his shoulders, so that the camera sees its
    /// outside rather than its edge or its lining.
    /// </summary>
    protected void ExpectCapeStreaming(string where, string title)
    {
        var least = new CapeLie(float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue);
        FilmStrip(title, seconds: 0.4f, pictures: 8, () => least = CapeLie.Least(least, MeasureCape(where)));
        Console.WriteLine(
            $"{Name}: {where} the cape reaches {least.Reach:0.00} m, clears him by {least.Clearance:0.00} m, spreads "
                + $"{least.Width:0.00} m and lies {least.Drop:0.00} below his chest in the picture, at the least"
        );
        var length = Hero.VeskAnimator.cape!.Pattern.Skin.Mesh.Bounds.Size.Y;
        Expect(
            least.Reach > length * 0.8f,
            $"the cape to stream out {where}, not reach {least.Reach:0.00} m of {length:0.00}"
        );
        Expect(
            least.Clearance > 0.15f,
            $"the cape clear of his back and legs {where}, not {least.Clearance:0.00} m off"
        );
        Expect(least.Width > 0.5f, $"the cape open {where}, not folded to {least.Width:0.00} m");
        Expect(least.Drop > 0.03f, $"the cape's outside turned to the camera {where}, not its edge or lining");
    }

    /// <summary>
    /// From his shoulders, along the line to his knees: how far his cape reaches; how far its outer half lies off that
    /// line towards his back, on average, and how wide it spreads; and how far that half lies below his chest in the
    /// picture, from -1 to 1 up the screen.
    /// </summary>
    private static CapeLie MeasureCape(string where)
    {
        var cape = Hero.VeskAnimator.cape!;
        var chest = Hero.Animator.Bone(HumanBone.UpperChest)!;
        var (across, along) = (chest.Rotation * Vector3.Right, (Knees - chest.Position).Normalized);
        var off = Vector3.Cross(along, across).Normalized;
        off = Vector3.Dot(off, chest.Rotation * Vector3.Back) < 0f ? -off : off;
        var points = cape
            .Vertices.ToArray()
            .Select(point => cape.Owner.Rotation * point + cape.Owner.Position)
            .ToList();
        var reach = points.Max(point => Vector3.Dot(point - chest.Position, along));
        var outer = points.Where(point => Vector3.Dot(point - chest.Position, along) > reach * 0.5f).ToList();
        return new CapeLie(
            reach,
            outer.Average(point => Vector3.Dot(point - chest.Position, off)),
            outer.Max(point => Vector3.Dot(point, across)) - outer.Min(point => Vector3.Dot(point, across)),
            OnScreen(chest.Position, "his chest", where).Y
                - outer.Average(point => OnScreen(point, "his cape", where).Y)
        );
    }

    protected static Vector3 Knees =>
        (Hero.Animator.Bone(HumanBone.LeftLowerLeg)!.Position + Hero.Animator.Bone(HumanBone.RightLowerLeg)!.Position)
        / 2f;

    private readonly record struct CapeLie(float Reach, float Clearance, float Width, float Drop)
    {
        public static CapeLie Least(CapeLie a, CapeLie b) =>
            new(
                MathF.Min(a.Reach, b.Reach),
                MathF.Min(a.Clearance, b.Clearance),
                MathF.Min(a.Width, b.Width),
                MathF.Min(a.Drop, b.Drop)
            );
    }

    /// <summary>Lets something run with a watch on each frame, and expects his cape never to rise over his head in it.</summary>
    protected void ExpectCapeBelowHead(string during, Action<Action> act)
    {
        var capeOverHead = float.MinValue;
        act(() => capeOverHead = MathF.Max(capeOverHead, CapeTop() - Crown));
        Expect(
            capeOverHead < 0f,
            $"the cape to stay below his head in the {during}, not rise {capeOverHead:0.00} m over it"
        );
    }

    /// <summary>Turns the camera with the mouse. A positive pitch looks down.</summary>
    protected void Look(float yaw, float pitch, float seconds = 0f)
    {
        var counts = Aim.CountsTo(yaw, pitch);
        MoveMouse(counts.X, counts.Y, seconds);
    }

    /// <summary>A picture from a camera of its own, after which the hero's camera hangs where it was and follows him again.</summary>
    protected void ShotFrom(Vector3 eyePlace, Vector3 subject, string title)
    {
        var eye = Camera.Main!.Owner;
        var (parent, place, turn) = (eye.Parent, eye.LocalPosition, eye.LocalRotation);
        CityTour.CutTo(CityTour.TakeCamera(), eyePlace, subject);
        Step(2);
        Shot(title);
        eye.SetParent(parent, keepWorldPose: false);
        eye.SetLocalPose(place, turn);
        Rig.Enabled = true;
        Step();
    }

    protected void LookAt(Vector3 point)
    {
        for (var round = 0; round < 4; round++)
        {
            var counts = Aim.CountsToward(point);
            MoveMouse(counts.X, counts.Y);
            Run(0.15f);
        }
    }

    /// <summary>Lets time pass, and returns his mean speed during it.</summary>
    protected float MeanSpeed(float seconds = 0.4f)
    {
        var (from, start) = (Position, Clock.Now);
        Run(seconds);
        return Vector3.Distance(from, Position) / (Clock.Now - start);
    }

    /// <summary>
    /// Every bone of his in the picture, and his body at least a share of its height from end to end. Gives the corners
    /// of the box that holds him on the screen, each from -1 to 1.
    /// </summary>
    protected (Vector2 Low, Vector2 High) ExpectFramed(string where, float leastShare)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (
            var bone in (ReadOnlySpan<HumanBone>)
                [
                    HumanBone.Head,
                    HumanBone.Hips,
                    HumanBone.LeftToes,
                    HumanBone.RightToes,
                    HumanBone.LeftHand,
                    HumanBone.RightHand,
                ]
        )
        {
            var onScreen = OnScreen(Hero.Animator.Bone(bone)!.Position, $"his {bone}", where);
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }

        Expect(
            low.X > -1f && low.Y > -1f && high.X < 1f && high.Y < 1f,
            $"all of him in the picture {where}, not from {low} to {high}"
        );
        var share = MathF.Max(high.X - low.X, high.Y - low.Y) / 2f;
        Console.WriteLine($"{Name}: {where} he spans {share:P0} of the picture");
        Expect(share > leastShare, $"him large in the picture {where}: {share:P0} of it across, not {leastShare:P0}");
        return (low, high);
    }

    /// <summary>Where a point lies on the screen, from -1 to 1 across and up; it must lie ahead of the camera.</summary>
    protected static Vector2 OnScreen(Vector3 point, string what, string where)
    {
        var halfHeight = MathF.Tan(MainCamera.FieldOfView * Maths.DegreesToRadians / 2f);
        var seen = MainCamera.Owner.PointToLocal(point);
        Expect(seen.Z > 0f, $"{what} ahead of the camera {where}");
        return new Vector2(seen.X / (seen.Z * halfHeight * MainCamera.Aspect), seen.Y / (seen.Z * halfHeight));
    }

    protected void ExpectFullControl()
    {
        ReleaseAll();
        WaitUntil(() => IsStanding);
        Press(Ahead);
        WaitUntil(() => Speed > 3f, within: 1f);
        Release(Ahead);
        Tap("Attack");
        WaitUntil(() => State.isAttacking, within: 0.5f);
        WaitUntil(() => !State.isAttacking && !State.isEnergyDrained);
        Press("Laser");
        WaitUntil(() => State.isLaserBlasting, within: 0.5f);
        Release("Laser");
        Step();
    }

    protected void ReleaseAll()
    {
        Release(Ahead);
        Release(Key.LeftControl);
        foreach (var button in (ReadOnlySpan<string>)["Boost", "Turbo", "Laser", "Attack"])
        {
            Release(button);
        }

        Step();
    }

    /// <summary>Clears away the bodies and the spilt blood of what went before, so that each act is judged on its own.</summary>
    protected static void ClearAwayTheDead()
    {
        foreach (var body in Find.All<NPCRagdoll>().ToList())
        {
            body.Owner.Destroy();
        }

        foreach (var spilt in GoreManager.Instance.OrNull()?.Owner.Children.Where(IsSpilt).ToList() ?? [])
        {
            spilt.Destroy();
        }
    }

    private static bool IsSpilt(SceneObject made) =>
        made.Name.Contains("Pool") || made.Name.Contains("Gore Parts") || made.Name.Contains("Blood");

    protected static void Put(Vector3 feet, float heading)
    {
        Hero.ResetForce();
        Hero.SetPositionForced(feet + Vector3.Up * HeroTemplate.HipHeight);
        Hero.SetRotationForced(Quaternion.FromEuler(0f, heading, 0f));
        Rig.SuddenCenter();
    }
}
