namespace Brightmoor.Content;

/// <summary>
/// A caped mannequin that stands in the wind, runs, and flies ever faster in a circle, followed by a camera that watches
/// over her shoulder and rises beside her as she takes off, through a motion blur that streaks the ground rushing past.
/// </summary>
public sealed class ClothStage : IContentModule
{
    public const string SceneName = "ClothStage";

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        // A low sun from behind her left shoulder rakes across the back of the cape, seen from the right, so that its
        // folds read in light and shade rather than lying flat in a light from over the camera's shoulder.
        Mannequin.BuildStage(clearing: 420f).Owner.Euler = new Vector3(30f, 55f, 0f);
        var traveller = new SceneObject("Traveller");
        MannequinCape.Dress(Mannequin.Stand(at: default, graph: MannequinMoves.Graph, parent: traveller));
        traveller.Add(
            new WindZone
            {
                Strength = 10f,
                Turbulence = 0.4f,
                AngleX = 70f,
                AngleY = 180f,
            }
        );
        Solids.PlantTrees("Avenue", Avenue(new Rng(9)), new Rng(13));
        Solids.PlantTrees("Copses", Copses(new Rng(21)), new Rng(23));
        PlantMarkers();
        var camera = Staging.Camera(from: Journey.StandingView, lookingAt: Journey.StandingFocus, fieldOfView: 36f);
        camera.Owner.SetParent(traveller);
        camera.Owner.Add(new MotionBlurEffect());
        traveller.Add(new Journey { View = camera.Owner, Wake = KickUp(traveller) });
    }

    /// <summary>Puffs of dust that stay whole close to the camera, which flies just above them.</summary>
    private static Material Dust => field ??= EffectLooks.Puff.Copy().Set("_NearFade", 0.5f);

    /// <summary>
    /// Dust thrown up off the lawn below a low, fast flight, dragged a little way after her by her wake and drawn out
    /// along it into streaks that fall behind, so that the ground itself shows how fast she goes. None rises at a run.
    /// </summary>
    private static ParticleEmitter KickUp(SceneObject traveller) =>
        new SceneObject("Wake", traveller) { LocalPosition = new Vector3(0f, 0.1f, -0.6f) }.Add(
            new ParticleEmitter
            {
                Material = Dust,
                Loops = true,
                Shape = EmitterShape.Box(new Vector3(1.4f, 1.6f, 0.1f)).Upward(),
                Lifetime = (0.35f, 0.7f),
                Speed = (0.8f, 2.6f),
                InheritedVelocity = 0.25f,
                Drag = 2f,
                Turbulence = 0.6f,
                Look = ParticleLook.Stretched,
                StretchSeconds = 0.1f,
                Size = (0.5f, 1.2f),
                HasRandomRotation = true,
                Color = Color.Hex(0xD8D0AE).WithAlpha(0.8f),
                OtherColor = Color.Hex(0xBCC496).WithAlpha(0.65f),
                SizeOverLife = EffectLooks.Billowing,
                ColorOverLife = EffectLooks.FadingOut,
                MaxParticles = 1500,
            }
        );

    /// <summary>Trees on either side of the circle that the journey flies, which stream past to show its speed.</summary>
    private static IEnumerable<Vector2> Avenue(Rng random)
    {
        const float Spacing = 24f;
        const float Verge = 16f;
        var centre = new Vector2(Journey.CircleRadius, 0f);
        for (var along = 30f; along < MathF.Tau * Journey.CircleRadius; along += Spacing)
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                var reach = Journey.CircleRadius + side * (Verge + random.Range(0f, 10f));
                var (sine, cosine) = MathF.SinCos((along + random.Range(-6f, 6f)) / Journey.CircleRadius);
                yield return centre + new Vector2(-cosine, sine) * reach;
            }
        }
    }

    /// <summary>
    /// Posts close along both sides of the circle, so near and so many that at speed they flick past like the marks of a
    /// runway: white, with a red band and a dark cap.
    /// </summary>
    private static void PlantMarkers()
    {
        const float Spacing = 6f;
        // On her right they stream past beyond her; on her left, under the flying camera, they stand farther out, so
        // that none flicks past close below it as a smear in the corner of the picture.
        const float Verge = 2.4f;
        const float CameraVerge = 4.8f;
        var (white, red, cap) = (Color.Hex(0xF2EEE6), Color.Hex(0xC8463C), Color.Hex(0x2E3238));
        var posts = new MeshBuilder("Markers") { Sides = 10 };
        for (var along = 12f; along < MathF.Tau * Journey.CircleRadius; along += Spacing)
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                var heading = along / Journey.CircleRadius;
                var (sine, cosine) = MathF.SinCos(heading);
                var reach = Journey.CircleRadius + side * (side > 0f ? CameraVerge : Verge);
                var foot = new Vector3(Journey.CircleRadius - cosine * reach, 0f, sine * reach);
                posts
                    .Cylinder(white, 0.07f, 1.05f, at: foot + Vector3.Up * 0.525f)
                    .Cylinder(red, 0.072f, 0.16f, at: foot + Vector3.Up * 0.82f)
                    .Cylinder(cap, 0.075f, 0.06f, at: foot + Vector3.Up * 1.08f);
            }
        }

        posts.Build().Show();
    }

    /// <summary>Clumps of trees over the open country, clear of the yard and of the avenue's verges.</summary>
    private static IEnumerable<Vector2> Copses(Rng random)
    {
        const int Count = 40;
        const float Reach = 850f;
        const float Spread = 14f;
        var centre = new Vector2(Journey.CircleRadius, 0f);
        for (var copse = 0; copse < Count; copse++)
        {
            var middle = new Vector2(random.Range(-Reach, Reach), random.Range(-Reach, Reach));
            var isClear = MathF.Abs(Vector2.Distance(middle, centre) - Journey.CircleRadius) > 40f + Spread;
            var trees = random.Range(4, 9);
            for (var tree = 0; tree < trees && isClear && middle.Length() > 60f; tree++)
            {
                yield return middle + random.InCircle() * Spread;
            }
        }
    }

    /// <summary>Moves the mannequin at a speed, in the gait that suits it.</summary>
    public sealed class Journey : Component
    {
        /// <summary>Metres from the middle of the circle that the journey flies.</summary>
        public const float CircleRadius = 200f;

        private const float RunSpeed = 5f;
        private const float FlightSpeed = 12f;
        private const float LegSeconds = 5f;

        /// <summary>In metres a second: by this speed the camera has risen all the way to the flying view.</summary>
        private const float FlyingViewSpeed = 30f;

        // Puffs of dust raised for each metre flown, and the speed from which all of them are.
        private const float DustPerMetre = 8f;
        private const float ThickestDustSpeed = 100f;

        private static readonly float[] Tour = [0f, RunSpeed, 20f, 130f];

        // Where the camera stands, and what it looks at, relative to the mannequin: over her shoulder while she stands
        // and runs, and off to her side in flight, where the whole length of the cape shows against the ground rushing by.
        public static readonly Vector3 StandingView = new(1.8f, 1.7f, -3f);
        public static readonly Vector3 StandingFocus = new(0f, 1.05f, -0.1f);
        private static readonly Vector3 FlyingView = new(-2.1f, 2.7f, -0.8f);
        private static readonly Vector3 FlyingFocus = new(0f, 0.95f, -0.05f);

        private float speed;

        /// <summary>The camera, which it moves between the standing and the flying view as her speed rises.</summary>
        public SceneObject? View { get; set; }

        /// <summary>The dust that it raises from the ground, more of it the faster she flies.</summary>
        public ParticleEmitter? Wake { get; set; }

        /// <summary>Where on its circle the journey heads so many degrees round from the start, under the avenue's trees.</summary>
        public static Vector3 OnTheCircle(float heading)
        {
            var (sine, cosine) = MathF.SinCos(heading * Maths.DegreesToRadians);
            return new Vector3(CircleRadius * (1f - cosine), 0f, CircleRadius * sine);
        }

        /// <summary>In place of the speeds of its tour.</summary>
        public float? Speed { get; set; }

        protected override void OnFrame()
        {
            var goal = Speed ?? Tour[(int)(Clock.Now / LegSeconds) % Tour.Length];
            speed = Maths.Lerp(speed, goal, 4f * Clock.Delta);
            Owner.Position += Owner.Forward * speed * Clock.Delta;
            Owner.Turn(Vector3.Up * (speed * Clock.Delta / CircleRadius * Maths.RadiansToDegrees));

            var animator = Owner.GetBelow<Animator>()!;
            animator.SetFloat("Pace", 2f * speed / RunSpeed);
            animator.SetBool("Flying", speed > FlightSpeed);
            var flight = Maths.Smooth(Maths.Saturate((speed - FlightSpeed) / (FlyingViewSpeed - FlightSpeed)));
            if (Wake != null)
            {
                Wake.RatePerMetre =
                    DustPerMetre * Maths.Saturate((speed - FlightSpeed) / (ThickestDustSpeed - FlightSpeed));
            }

            if (View != null)
            {
                View.LocalPosition = Vector3.Lerp(StandingView, FlyingView, flight);
                View.Face(Owner.PointToWorld(Vector3.Lerp(StandingFocus, FlyingFocus, flight)));
            }
        }
    }
}
