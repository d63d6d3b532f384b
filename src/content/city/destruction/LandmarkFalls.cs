using System.Globalization;
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// How the landmarks that break are wired and how they fall: each span of the bridge is a prop of its own, linked to
/// the bridge, that drops into the water in pieces with spray; the Ferris wheel is one prop that goes over on its face.
/// </summary>
public static class LandmarkFalls
{
    /// <summary>Hits that a span or the wheel takes before it goes.</summary>
    public const float LandmarkHealth = 30f;

    public const float SpanSeconds = 10f;
    public const float WheelSeconds = 8f;

    /// <summary>Metres below a span's deck from which it snaps, and the speed in metres a second of its nearest slabs.</summary>
    private const float DeckSnapDepth = 3f;

    private const float DeckSnapSpeed = 5f;

    /// <summary>Seconds into a fall at which its pieces meet the ground.</summary>
    private const float SpanDustDelay = 1.4f;

    /// <summary>Seconds into the wheel's fall at which its rim meets the sand, and at which its hub and cabins follow.</summary>
    private const float WheelLands = 2.75f;

    private const float WheelSettles = 0.4f;

    /// <summary>The ground that the fallen wheel covers, across, up and along, from under its hub out to the far rim.</summary>
    private static readonly Vector3 WheelLanding = new(44f, 36f, 50f);

    /// <summary>Sand thrown up off the beach, a little darker than the beach itself so that it reads against it.</summary>
    private static readonly Color SandDust = Color.Hex(0xE0CA9E);

    /// <summary>The sand flung up as it hits, thick and still damp from under the dry top of the beach.</summary>
    private static readonly Color ThrownSandColor = Color.Hex(0xCBAE7E);

    private static readonly Dictionary<string, FractureCellVATAsset> Assets = [];

    /// <summary>The fractures that the bakery makes after the small ones: each span, then the wheel.</summary>
    public static IReadOnlyList<(string Name, Func<FractureBake> Bake)> Bakes =>
        field ??= [.. Spans(), ("Ferris wheel", BakeWheel)];

    /// <summary>What a landmark's fall starts from, and how high that stands above where its pieces go.</summary>
    public static (Bounds Standing, float Height) StandOf(string name) =>
        name.StartsWith("Span", StringComparison.Ordinal)
            ? (Bridge.SpanMesh(int.Parse(name[5..], CultureInfo.InvariantCulture)).Bounds, 30f)
            : (FerrisWheel.WheelMesh.Bounds, FerrisWheel.HubHeight);

    public static FractureCellVATAsset AssetOf(string name)
    {
        lock (Assets)
        {
            if (!Assets.TryGetValue(name, out var asset))
            {
                Assets[name] = asset = FractureAssets.Unbaked($"{name}, falling");
            }

            return asset;
        }
    }

    /// <summary>Fills the fall in and gives it to the landmark, which until now fell in the plain look.</summary>
    public static void Install(string name, FractureBake bake)
    {
        FractureAssets.Fill(AssetOf(name), bake, DebrisLooks.Pieces);
        foreach (var bridge in BridgeDestruction.Active)
        {
            var aboveWater = bridge.Owner.Position.Y - WaterManager.WATER_LEVEL;
            foreach (var (index, part) in bridge.Parts.Index())
            {
                if (name == $"Span {index}")
                {
                    part.Destruction = new Template(() => SpanFall(index, aboveWater));
                }
            }
        }

        foreach (var wheel in name == "Ferris wheel" ? FerrisDestruction.Active : [])
        {
            var link = wheel.Owner.Get<FerrisLink>();
            if (link != null)
            {
                link.Destruction = new Template(WheelFall);
            }
        }
    }

    /// <summary>The bridge's breaking: its spans become linked props, each with its own model.</summary>
    /// <remarks>Each part's fracture comes once it is baked (see <see cref="Install"/>).</remarks>
    public static void MakeBridgeBreakable(
        SceneObject bridge,
        SceneObject whole,
        IReadOnlyList<(SceneObject Solid, SceneObject Model)> spans
    )
    {
        var breaking = bridge.Add(
            new BridgeDestruction { FullBridge = whole, CollapseShake = new(DestructionContent.Category, "Collapse") }
        );
        breaking.Parts =
        [
            .. spans.Select(span =>
            {
                var prop = span.Solid.Add(
                    new PropDestruction
                    {
                        Health = LandmarkHealth,
                        DestructionLinkSource = breaking,
                        CameraShake = new(DestructionContent.Category, "Destruction", 1),
                        CameraShakeRadius = 150f,
                    }
                );
                return new BridgeDestruction.Part { PartDestruction = prop, PartSwap = span.Model };
            }),
        ];
    }

    /// <summary>The wheel's breaking, on its hub: one prop, linked so that the wheel can be stood up again.</summary>
    public static void MakeWheelBreakable(SceneObject hub, MeshRenderer wheel, Collider solid)
    {
        var breaking = hub.Add(new FerrisDestruction { Mesh = wheel, Collider = solid });
        var link = hub.Add(new FerrisLink { Wheel = breaking });
        breaking.PropDestruction = hub.Add(
            new PropDestruction
            {
                Health = LandmarkHealth,
                DestructionLinkSource = link,
                CameraShake = new(DestructionContent.Category, "Destruction", 1),
                CameraShakeRadius = 200f,
            }
        );
    }

    private static IEnumerable<(string, Func<FractureBake>)> Spans() =>
        Enumerable.Range(0, Bridge.Spans).Select(span => ($"Span {span}", (Func<FractureBake>)(() => BakeSpan(span))));

    private static FractureBake BakeSpan(int span)
    {
        var mesh = Bridge.SpanMesh(span);
        var solid = mesh.Bounds.Padded(0.05f);
        var seeds = FractureCutter.GridSeeds(solid, 48, new Rng(600 + span), squash: 2.5f);
        var cut = FractureCutter.Cut(
            $"Span {span}",
            mesh,
            solid,
            seeds,
            new FractureFinish(Palette.Concrete, IsHollow: true)
        );
        // The deck snaps from below, so that its slabs jump apart and tip before they go in, and the arch comes down
        // after them. A span over the bank falls onto it, and one over the river sinks out of sight.
        var snap = solid.Center with { Y = -Bridge.DeckDepth - DeckSnapDepth };
        var motion = new BurstMotion(snap, Vector3.Up, DeckSnapSpeed)
        {
            Duration = SpanSeconds,
            Ground = Bridge.IsOverWater(span) ? -60f : -Bridge.DeckDepth,
            Drag = 0.4f,
            Scatter = 0.5f,
        };
        return FractureBaker.Bake(cut, motion, seed: 610 + span);
    }

    private static FractureBake BakeWheel()
    {
        var mesh = FerrisWheel.WheelMesh;
        var solid = mesh.Bounds.Padded(0.05f);
        var seeds = FractureCutter.GridSeeds(solid, 64, new Rng(700), squash: 1f);
        var cut = FractureCutter.Cut(
            "Ferris wheel",
            mesh,
            solid,
            seeds,
            new FractureFinish(Palette.Steel, IsHollow: true)
        );
        var motion = new ToppleMotion(solid.Size.Y, FallSeconds: 3.2f)
        {
            Duration = WheelSeconds,
            Ground = -FerrisWheel.HubHeight,
            Bounce = 0.1f,
        };
        return FractureBaker.Bake(cut, motion, seed: 710);
    }

    private static SceneObject SpanFall(int span, float aboveWater)
    {
        var fall = Played($"Span {span}");
        return Bridge.IsOverWater(span)
            ? fall.Layered("Spray", Spray(), at: (0f, -aboveWater, Bridge.MiddleOf(span)), turn: (-90f, 0f, 0f))
            : fall.Layered(
                "Dust",
                Dust(SpanDustDelay, new(18f, CityMeasures.BridgeLength / Bridge.Spans)),
                at: (0f, 0.5f, Bridge.MiddleOf(span)),
                turn: (-90f, 0f, 0f)
            );
    }

    /// <summary>The wheel goes over on its face onto the beach, throws the sand up and raises a cloud over where it lies.</summary>
    internal static SceneObject WheelFall()
    {
        var fall = Played("Ferris wheel");
        var lying = new Vector3(0f, -FerrisWheel.HubHeight, WheelLanding.Z * 0.55f);
        fall.Layered("Thrown sand", ThrownSand(), at: lying + Vector3.Up * 0.5f, turn: (-90f, 0f, 0f));
        // The buildings' dust starts a second in, as their foot gives way; the wheel's starts as it lands.
        var timing = new DustTiming(WheelLands - 1f, 0.8f);
        CollapseDust.Landing(fall, WheelLanding, SandDust, timing, lying);
        return fall;
    }

    /// <summary>Sand is thrown up in thick clods that spread as they rise, rather than growing out of nothing.</summary>
    private static Curve Flung => field ??= Curve.Through((0f, 0.55f), (0.3f, 0.9f), (1f, 1f));

    /// <summary>Sand flung up along the rim as it hits the beach, and again as the hub and the cabins come down.</summary>
    private static ParticleEmitter ThrownSand() =>
        new()
        {
            Material = EffectLooks.Puff,
            Space = ParticleSpace.World,
            Delay = WheelLands,
            Bursts = [new Burst(70), new Burst(45, WheelSettles)],
            Duration = 1f,
            MaxParticles = 130,
            Lifetime = (1.8f, 2.8f),
            Speed = (14f, 28f),
            Gravity = 0.5f,
            Drag = 1.1f,
            Size = (6f, 12f),
            Color = ThrownSandColor,
            OtherColor = SandDust,
            HasRandomRotation = true,
            Spin = (-30f, 30f),
            SizeOverLife = Flung,
            ColorOverLife = EffectLooks.FadingOut,
            Shape = new EmitterShape
            {
                Kind = EmitterShapeKind.Box,
                Size = new Vector3(WheelLanding.X, WheelLanding.Z * 0.8f, 1f),
                Scatter = 0.45f,
            },
        };

    private static SceneObject Played(string name)
    {
        var asset = AssetOf(name);
        var fall = new SceneObject(asset.Name) { Layer = GameLayers.Building };
        var renderer = fall.Add(new MeshRenderer { Mesh = asset.mesh, Material = DebrisLooks.Pieces });
        fall.Add(
            new FractureCellVATPlayer
            {
                asset = asset,
                meshFilter = renderer,
                targetRenderer = renderer,
                loop = false,
            }
        );
        return fall;
    }

    /// <summary>Water thrown up where the pieces go in, from the deck's slabs on to the last of the arch.</summary>
    private static ParticleEmitter Spray() =>
        new()
        {
            Material = EffectLooks.Puff,
            Space = ParticleSpace.World,
            Delay = 1.2f,
            Rate = 30f,
            Duration = 5f,
            MaxParticles = 150,
            Lifetime = (1.5f, 2.5f),
            Speed = (8f, 16f),
            Gravity = 1f,
            Drag = 0.3f,
            Size = (3f, 6f),
            Color = Color.Hex(0xE8F2F4),
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingOut,
            Shape = EmitterShape.Box(new Vector3(18f, CityMeasures.BridgeLength / Bridge.Spans, 1f)),
        };

    /// <summary>Dust rolling up from where the pieces land, over an area of metres across and along.</summary>
    private static ParticleEmitter Dust(float delay, Vector2 area) =>
        new()
        {
            Material = EffectLooks.Puff,
            Space = ParticleSpace.World,
            Delay = delay,
            Bursts = [new Burst(40)],
            Duration = 4f,
            Lifetime = (2.5f, 3.5f),
            Speed = (4f, 9f),
            Drag = 1f,
            Size = (6f, 10f),
            Color = Palette.Sand,
            SizeOverLife = EffectLooks.Billowing,
            ColorOverLife = EffectLooks.FadingInAndOut,
            Shape = EmitterShape.Box(new Vector3(area.X, area.Y, 1f)),
        };
}
