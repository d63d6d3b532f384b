namespace Brightmoor.Content;

/// <summary>The materials, textures and fades that all effects are made of.</summary>
public static class EffectLooks
{
    public static Gradient FadingOut { get; } = new((0.4f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public static Gradient FadingInAndOut { get; } =
        new((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Grows fast, and then slowly.</summary>
    public static Curve Billowing { get; } = Curve.Through((0f, 0.25f), (0.25f, 0.75f), (1f, 1f));

    /// <summary>Born already wide, and spreading, as a blast wave along the ground is.</summary>
    public static Curve Spreading { get; } = Curve.Through((0f, 0.5f), (0.3f, 0.85f), (1f, 1f));

    public static Curve Shrinking { get; } = Curve.Linear((0.7f, 1f), (1f, 0f));

    /// <summary>A soft dot of light.</summary>
    public static Material Glow => field ??= new Material("particle").Set("_Glow", 3f).Blended(BlendMode.Additive);

    /// <summary>A soft dot of light that fades out where it meets a surface, for a flash that sits on what it strikes.</summary>
    public static Material SoftGlow => field ??= Glow.Copy().Set("_Softness", 0.6f);

    /// <summary>A soft dot or streak of plain colour.</summary>
    public static Material Streak => field ??= new Material("particle").Set("_Glow", 1.4f).Set("_NearFade", 2f);

    /// <summary>Dust, smoke or spray, in lumps that break up as they age.</summary>
    public static Material Puff =>
        field ??= new Material("particle")
            .Set("_MainTex", PuffTexture)
            .Set("_Erosion", 0.7f)
            .Set("_NearFade", 3f)
            .SetKeyword("LIT");

    /// <summary>
    /// The dust of falling masonry: broad rounded billows, soft at their rims and where they sink into a wall or the
    /// street, shaded as balls in the sun so that the cloud shows its form. Its lumps thin more gently than smoke's.
    /// </summary>
    public static Material Dust =>
        field ??= new Material("particle")
            .Set("_MainTex", DustTexture)
            .Set("_Erosion", 0.3f)
            .Set("_Softness", 2.5f)
            .Set("_NearFade", 4f)
            .SetKeyword("LIT");

    /// <summary>Puffs that rise from a surface, fading where they meet it instead of showing its edge.</summary>
    public static Material SoftPuff => field ??= Puff.Copy().Set("_Softness", 0.5f);

    /// <summary>Lumps of flame that shine by themselves and break up as they burn out; soft where they meet a surface.</summary>
    public static Material Fire =>
        field ??= new Material("particle")
            .Set("_MainTex", PuffTexture)
            .Set("_Glow", 2.2f)
            .Set("_Erosion", 0.55f)
            .Set("_Softness", 0.3f)
            .Set("_NearFade", 3f)
            .SetKeyword("HOT");

    public static Material Ring =>
        field ??= new Material("particle").Set("_MainTex", Paint(192, RingAt)).Set("_Glow", 1.6f).Set("_NearFade", 2f);

    /// <summary>Shattered ground or wall, to be drawn flat. It shows only where it lies on the surface it was struck on.</summary>
    public static Material Crack =>
        field ??= new Material("particle") { DepthBias = 2f, Queue = RenderQueue.Transparent - 1 }
            .Set("_MainTex", Paint(256, CrackAt))
            .Set("_Clinging", CrackClinging);

    /// <summary>
    /// Shattered glass: straight splits running out from the blow, crossed by rings of shorter ones, the whole a little
    /// brighter than white, as broken edges catch the light that the pane lets through or mirrors.
    /// </summary>
    public static Material GlassCrack =>
        field ??= new Material("particle") { DepthBias = 2f, Queue = RenderQueue.Transparent - 1 }
            .Set("_MainTex", Paint(512, GlassCrackAt))
            .Set("_Glow", 1.15f)
            .Set("_Clinging", CrackClinging);

    /// <summary>
    /// A hollow pressed into loose ground, sand or turf, which gives rather than splits: shaded deepest in its middle and
    /// fading out to a ragged rim of what the blow threw up, to be drawn flat.
    /// </summary>
    public static Material Dent =>
        field ??= new Material("particle") { DepthBias = 2f, Queue = RenderQueue.Transparent - 1 }
            .Set("_MainTex", Paint(192, DentAt))
            .Set("_Clinging", CrackClinging);

    private static float DentAt(Vector2 point)
    {
        var ragged = point.Length() + (Noise.Layered(Bearing(point) * 9f, 0.5f, layers: 2, period: 9) - 0.5f) * 0.2f;
        var hollow = Maths.Smooth(Maths.InverseLerp(0.62f, 0.1f, ragged)) * 0.75f;
        var rim = Maths.Smooth(Maths.InverseLerp(0.9f, 0.72f, ragged)) * Maths.InverseLerp(0.5f, 0.7f, ragged) * 0.35f;
        return MathF.Max(hollow, rim);
    }

    /// <summary>
    /// Metres between a crack and what lies behind it, along the view, past which it fades out. A crack lies a few
    /// centimetres off its surface, which seen at a low angle is a good deal more along the line of sight.
    /// </summary>
    private const float CrackClinging = 0.5f;

    private static Texture PuffTexture => field ??= Paint(96, PuffAt);

    private static Texture DustTexture => field ??= Paint(128, DustAt);

    public static Mesh Chip =>
        field ??= new MeshBuilder("Chip")
            .Prism(
                Color.White,
                [new(-0.6f, -0.25f), new(-0.3f, 0.3f), new(0.2f, 0.55f), new(0.5f, -0.05f), new(0.05f, -0.5f)],
                -0.22f,
                0.22f
            )
            .Build();

    /// <summary>Adds an emitter on a child of its own, and gives the parent back for the next layer.</summary>
    public static SceneObject Layered(
        this SceneObject effect,
        string name,
        ParticleEmitter emitter,
        Xyz at = default,
        Xyz turn = default
    )
    {
        new SceneObject(name, effect) { LocalPosition = at, LocalEuler = turn }.Add(emitter);
        return effect;
    }

    /// <summary>A square whose colour is a function of the way from its middle, which is 1 at its edges.</summary>
    public static Texture Paint(int size, Func<Vector2, Color> color)
    {
        var texture = new Texture(size, size, TextureFormat.Color, mipmaps: true) { Wrap = TextureWrap.Clamp };
        var pixels = texture.Edit<Color32>();
        for (var index = 0; index < pixels.Length; index++)
        {
            pixels[index] = color(new Vector2(index % size + 0.5f, index / size + 0.5f) / size * 2f - Vector2.One);
        }

        return texture;
    }

    private static Texture Paint(int size, Func<Vector2, float> opacity) =>
        Paint(size, point => Color.White.WithAlpha(opacity(point)));

    /// <summary>The share of a full turn, from 0 to 1.</summary>
    private static float Bearing(Vector2 point) => 0.5f + MathF.Atan2(point.Y, point.X) / MathF.Tau;

    private static float PuffAt(Vector2 point) =>
        Maths.Smooth(
            (0.9f - point.Length() + (Noise.Layered(point.X * 2.2f, point.Y * 2.2f, layers: 3) - 0.62f) * 0.9f) * 1.9f
        ) * Maths.InverseLerp(1f, 0.85f, point.Length());

    /// <summary>A billow whose thickness falls away slowly from a dense heart, with a few lumps bulging at its rim.</summary>
    private static float DustAt(Vector2 point)
    {
        var lumps = Noise.Layered(point.X * 1.6f + 3f, point.Y * 1.6f, layers: 3) - 0.5f;
        var thickness = Maths.Smooth((0.95f - point.Length() + lumps * 0.5f) * 1.5f);
        return thickness * Maths.InverseLerp(1f, 0.72f, point.Length());
    }

    /// <summary>A band at the rim with wisps trailing inwards. The middle stays clear, so that a ring that spreads from
    /// the hero's feet never veils him.</summary>
    private static float RingAt(Vector2 point)
    {
        var wisps = Noise.Layered(Bearing(point) * 18f, 0.5f, layers: 2, period: 18);
        return MathF.Pow(Maths.InverseLerp(0.93f - 0.3f * wisps, 0.92f, point.Length()), 2.5f)
            * Maths.InverseLerp(0.98f, 0.92f, point.Length());
    }

    /// <summary>
    /// Fissures that run out from a crushed dent and break the ground round it into slabs, thinning towards their tips,
    /// as stone splits under a blow. They are laid down once, and the texture is painted from the distance to the nearest.
    /// </summary>
    private static float CrackAt(Vector2 point)
    {
        var nearest = 0f;
        foreach (var (from, to, width) in Fissures)
        {
            var along = to - from;
            var share = Maths.Saturate(Vector2.Dot(point - from, along) / along.LengthSquared());
            var gap = Vector2.Distance(point, from + along * share);
            nearest = MathF.Max(nearest, Maths.InverseLerp(width, width * 0.35f, gap));
        }

        var radius = point.Length();
        return MathF.Max(nearest, 0.6f * Maths.Smooth(1f - radius / 0.2f)) * Maths.InverseLerp(1f, 0.9f, radius);
    }

    /// <summary>A web of straight splits: a crushed spot at the blow, spokes, and broken rings between them.</summary>
    private static float GlassCrackAt(Vector2 point)
    {
        var nearest = 0f;
        foreach (var (from, to, width) in Crazing)
        {
            var along = to - from;
            var share = Maths.Saturate(Vector2.Dot(point - from, along) / along.LengthSquared());
            var gap = Vector2.Distance(point, from + along * share);
            nearest = MathF.Max(nearest, Maths.InverseLerp(width, width * 0.3f, gap));
        }

        // The splits fade towards their tips, where they are finest.
        var radius = point.Length();
        nearest *= 1f - 0.5f * radius;
        var frosted = 0.55f * Maths.Smooth(1f - radius / 0.1f);
        return MathF.Max(nearest, frosted) * Maths.InverseLerp(1f, 0.85f, radius);
    }

    private const int Spokes = 11;

    /// <summary>How far out the rings of short splits lie, before each is jostled.</summary>
    private static readonly float[] RingRadii = [0.13f, 0.27f, 0.45f];

    private static readonly (Vector2 From, Vector2 To, float Width)[] Crazing = LayCrazing(new Rng(11));

    private static (Vector2, Vector2, float)[] LayCrazing(Rng rng)
    {
        var bearings = Enumerable
            .Range(0, Spokes)
            .Select(index => (index + rng.Range(-0.35f, 0.35f)) / Spokes * MathF.Tau)
            .ToArray();
        var reaches = bearings.Select(_ => rng.Range(0.45f, 0.92f)).ToArray();
        var strokes = new List<(Vector2, Vector2, float)>();
        foreach (var (index, bearing) in bearings.Index())
        {
            // A spoke kinks a little at each ring that it crosses, as a split in glass turns where another meets it.
            var at = Vector2.Zero;
            var turned = bearing;
            foreach (var radius in RingRadii.Where(radius => radius < reaches[index]).Append(reaches[index]))
            {
                turned += rng.Range(-0.09f, 0.09f);
                var next = Along(turned, radius);
                strokes.Add((at, next, 0.011f * (1.15f - radius)));
                at = next;
            }
        }

        foreach (var (ring, radius) in RingRadii.Index())
        {
            for (var index = 0; index < Spokes; index++)
            {
                var next = (index + 1) % Spokes;
                if (radius > MathF.Min(reaches[index], reaches[next]) || !rng.Chance(0.75f - 0.2f * ring))
                {
                    continue;
                }

                // Each short split runs a little in or out of the ring, so that the rings never read as circles.
                strokes.Add(
                    (
                        Along(bearings[index], radius * rng.Range(0.8f, 1.15f)),
                        Along(bearings[next], radius * rng.Range(0.8f, 1.15f)),
                        0.006f
                    )
                );
            }
        }

        return [.. strokes];

        static Vector2 Along(float bearing, float radius) =>
            new Vector2(MathF.Cos(bearing), MathF.Sin(bearing)) * radius;
    }

    private const int MainFissures = 8;
    private const float FissureStep = 0.06f;

    /// <summary>How far out the cracks that join one split to the next lie, before each is jostled.</summary>
    private static readonly float[] SlabRadii = [0.3f, 0.58f];

    private static readonly (Vector2 From, Vector2 To, float Width)[] Fissures = LayFissures(new Rng(7));

    /// <summary>
    /// Splits that run out nearly straight and kink where they meet something harder, joined by short cracks across
    /// from one to the next, so that the ground breaks into slabs round the blow rather than into branching lines.
    /// </summary>
    private static (Vector2, Vector2, float)[] LayFissures(Rng rng)
    {
        var fissures = new List<(Vector2, Vector2, float)>();
        var splits = new List<List<Vector2>>();
        for (var index = 0; index < MainFissures; index++)
        {
            var bearing = (index + rng.Range(-0.3f, 0.3f)) / MainFissures * MathF.Tau;
            splits.Add(Split(Vector2.Zero, bearing, reach: rng.Range(0.55f, 0.9f), width: 0.034f, forks: 1));
        }

        foreach (var (ring, radius) in SlabRadii.Index())
        {
            for (var index = 0; index < MainFissures; index++)
            {
                var next = (index + 1) % MainFissures;
                var (from, to) = (NearestTo(splits[index], radius), NearestTo(splits[next], radius));
                if (from.Length() < radius * 0.85f || to.Length() < radius * 0.85f || !rng.Chance(0.8f - 0.25f * ring))
                {
                    continue;
                }

                // Each crack across bows in or out a little and kinks once, so that the slabs never read as a ring.
                var middle = Vector2.Lerp(from, to, rng.Range(0.35f, 0.65f));
                middle *= rng.Range(0.88f, 1.12f);
                var width = 0.016f - 0.005f * ring;
                fissures.Add((from, middle, width));
                fissures.Add((middle, to, width));
            }
        }

        return [.. fissures];

        List<Vector2> Split(Vector2 start, float bearing, float reach, float width, int forks)
        {
            var steps = Maths.RoundToInt(reach / FissureStep);
            var at = start;
            var points = new List<Vector2> { at };
            for (var step = 0; step < steps && at.Length() < 0.9f; step++)
            {
                bearing += rng.Chance(0.2f) ? rng.Range(-0.6f, 0.6f) : rng.Range(-0.1f, 0.1f);
                var next = at + new Vector2(MathF.Cos(bearing), MathF.Sin(bearing)) * FissureStep;
                var thickness = width * (1f - 0.7f * step / steps);
                fissures.Add((at, next, thickness));
                points.Add(next);
                if (forks > 0 && step > 2 && rng.Chance(0.15f))
                {
                    var side = rng.Chance(0.5f) ? 1f : -1f;
                    var left = (steps - step) * FissureStep;
                    Split(
                        next,
                        bearing + side * rng.Range(0.5f, 0.9f),
                        left * rng.Range(0.3f, 0.5f),
                        thickness * 0.6f,
                        0
                    );
                }

                at = next;
            }

            return points;
        }

        static Vector2 NearestTo(List<Vector2> points, float radius) =>
            points.MinBy(point => MathF.Abs(point.Length() - radius));
    }
}
