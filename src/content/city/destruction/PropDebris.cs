using System.Runtime.InteropServices;
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>
/// The debris of each breakable kind of prop: its own nearest model cut into pieces, which topple, burst or spill as
/// that kind does, with the dust, sparks, water or leaves and the sound of it. Each fades out by itself.
/// </summary>
public static class PropDebris
{
    public const string Category = "Debris";

    private static readonly Dictionary<StaticEntityType, FractureCellVATAsset> Assets = [];

    /// <summary>The kinds that break, with how much it takes: small things go at a touch.</summary>
    public static IReadOnlyDictionary<StaticEntityType, DebrisRecipe> Recipes { get; } =
        new Dictionary<StaticEntityType, DebrisRecipe>
        {
            [StaticEntityType.Tree] = DebrisRecipe.Topple(5f, 1.7f, DebrisKind.Leaves, health: 5f),
            [StaticEntityType.PalmTree] = DebrisRecipe.Topple(6f, 1.9f, DebrisKind.Leaves, health: 5f),
            [StaticEntityType.Bush] = DebrisRecipe.Burst(4f, DebrisKind.Leaves, cells: 10),
            [StaticEntityType.Hedge] = DebrisRecipe.Burst(4f, DebrisKind.Leaves, cells: 14, health: 5f),
            [StaticEntityType.Pole] = DebrisRecipe.Topple(4f, 1.3f, DebrisKind.Sparks, cells: 8),
            [StaticEntityType.Antenna] = DebrisRecipe.Topple(3f, 1.1f, DebrisKind.Sparks, cells: 8),
            [StaticEntityType.FireHydrant] = DebrisRecipe.Burst(5f, DebrisKind.Gush, cells: 8) with { Standing = 0.3f },
            [StaticEntityType.WaterTank] = DebrisRecipe.Burst(5f, DebrisKind.Gush, cells: 22, health: 5f),
            [StaticEntityType.TrashBin] = DebrisRecipe.Burst(3f, DebrisKind.Litter, cells: 10),
            [StaticEntityType.GarbageBag] = DebrisRecipe.Burst(3f, DebrisKind.Litter, cells: 8),
            [StaticEntityType.Dumpster] = DebrisRecipe.Burst(4f, DebrisKind.Litter, cells: 16, health: 5f) with
            {
                Standing = 0.25f,
            },
            [StaticEntityType.MailBox] = DebrisRecipe.Burst(4f, DebrisKind.Litter, cells: 10) with { Standing = 0.45f },
            [StaticEntityType.SkyLight] = DebrisRecipe.Burst(3f, DebrisKind.Glass, cells: 16),
            [StaticEntityType.Bench] = DebrisRecipe.Burst(5f, DebrisKind.Splinters, cells: 10),
            [StaticEntityType.Fence] = DebrisRecipe.Burst(5f, DebrisKind.Splinters, cells: 10),
            [StaticEntityType.DeckChair] = DebrisRecipe.Burst(4f, DebrisKind.Splinters, cells: 8),
            [StaticEntityType.Umbrella] = DebrisRecipe.Burst(4f, DebrisKind.Splinters, cells: 8),
            [StaticEntityType.RoofVent] = DebrisRecipe.Burst(5f, DebrisKind.Sparks, cells: 10),
            [StaticEntityType.RooftopAccess] = DebrisRecipe.Burst(5f, DebrisKind.Dust, cells: 24, health: 5f),
            [StaticEntityType.Container] = DebrisRecipe.Burst(4f, DebrisKind.Dust, cells: 24, health: 5f) with
            {
                Standing = 0.2f,
            },
            [StaticEntityType.TrainTrack] = DebrisRecipe.Burst(2f, DebrisKind.Dust, cells: 24, health: 5f),
            [StaticEntityType.Billboard] = DebrisRecipe.Burst(5f, DebrisKind.Sparks, cells: 18) with
            {
                Standing = 0.3f,
            },
            [StaticEntityType.AnimatedBillboard] = DebrisRecipe.Burst(5f, DebrisKind.Sparks, cells: 18),
            [StaticEntityType.CornerAnimatedBillboard] = DebrisRecipe.Burst(5f, DebrisKind.Sparks, cells: 18),
        };

    /// <summary>The baked pieces of a kind, filled in once the bakery has made them.</summary>
    public static FractureCellVATAsset AssetOf(StaticEntityType kind)
    {
        lock (Assets)
        {
            if (!Assets.TryGetValue(kind, out var asset))
            {
                Assets[kind] = asset = FractureAssets.Unbaked($"{kind} debris");
            }

            return asset;
        }
    }

    public static FractureBake Bake(StaticEntityType kind)
    {
        var model = PropModels.Of(kind);
        var mesh = SolidPartOf(model.Levels[0].Mesh);
        var solid = mesh.Bounds.Padded(0.01f);
        var recipe = Recipes[kind];
        var seeds = FractureCutter.GridSeeds(solid, recipe.Cells, new Rng((int)kind * 31 + 5), jitter: 0.45f);
        var cut = FractureCutter.Cut(
            $"{model.Name} debris",
            mesh,
            solid,
            seeds,
            new FractureFinish(Palette.Concrete, IsHollow: true, ClosesCuts: true)
        );
        // A prop whose legs reach down below its pivot, as the viaduct's do to the street, falls to where they stand.
        var ground = MathF.Min(mesh.Bounds.Min.Y, 0f);
        var motion = recipe.IsTopple
            ? new ToppleMotion(solid.Size.Y, recipe.Strength / 3f) { Duration = DebrisRecipe.Seconds, Ground = ground }
            : (FractureMotion)
                new BurstMotion(
                    solid.Center - Vector3.Forward * 0.3f + Vector3.Down * solid.Size.Y * 0.3f,
                    Vector3.Forward,
                    recipe.Strength
                )
                {
                    Duration = DebrisRecipe.Seconds,
                    Ground = ground,
                    Standing = solid.Min.Y + solid.Size.Y * recipe.Standing,
                };
        return FractureBaker.Bake(cut, motion, seed: (int)kind + 900);
    }

    /// <summary>
    /// The model without its later parts: a lamp's shaft of light, drawn in the second, is no solid thing and would
    /// break into great pale shells.
    /// </summary>
    private static Mesh SolidPartOf(Mesh mesh)
    {
        if (mesh.SubMeshCount < 2)
        {
            return mesh;
        }

        var solid = mesh.Copy();
        for (var part = 1; part < solid.SubMeshCount; part++)
        {
            solid.SetIndices([], part);
        }

        var used = new List<Vector3>();
        foreach (var corner in mesh.Indices(0))
        {
            used.Add(mesh.Positions[corner]);
        }

        solid.Bounds = Bounds.Around(CollectionsMarshal.AsSpan(used));
        return solid;
    }

    public static void Install(StaticEntityType kind, FractureBake bake) =>
        FractureAssets.Fill(AssetOf(kind), bake, MaterialOf(kind));

    /// <summary>The debris template: the pieces, played once, faded out by <see cref="PropFadeout"/>, with its effect and sound.</summary>
    public static SceneObject Debris(StaticEntityType kind)
    {
        var asset = AssetOf(kind);
        var debris = new SceneObject($"{kind} debris") { Layer = GameLayers.DestroyedProp };
        var renderer = debris.Add(new MeshRenderer { Mesh = asset.mesh, Material = MaterialOf(kind) });
        debris.Add(
            new FractureCellVATPlayer
            {
                asset = asset,
                meshFilter = renderer,
                targetRenderer = renderer,
                loop = false,
            }
        );
        debris.Add(
            new PropFadeout
            {
                LifeDuration = 8f,
                FadeDistance = 100f,
                FadeDuration = 1f,
            }
        );
        debris.Add(
            new SoundSource
            {
                Sound = SoundShelf.Get(SoundOf(Recipes[kind].Kind)),
                PlaysOnEnable = true,
                Spatial = 1f,
                NearDistance = 12f,
            }
        );
        var bounds = PropModels.Of(kind).Levels[0].Mesh.Bounds;
        DebrisEffects.Add(debris, Recipes[kind].Kind, bounds);
        DebrisParts.AddChunks(debris, bounds, ChunkColorOf(kind), SoundOf(Recipes[kind].Kind));
        switch (kind)
        {
            case StaticEntityType.FireHydrant:
                DebrisParts.AddPuddle(debris);
                break;
            case StaticEntityType.WaterTank:
                DebrisParts.AddFallingTank(debris);
                break;
            case StaticEntityType.Container:
                // Its cargo spills from the torn shell: crates of board among the steel.
                DebrisParts.AddChunks(debris, bounds, Palette.Timber, DestructionSounds.WoodSnap);
                DebrisParts.AddChain(debris);
                break;
        }

        return debris;
    }

    /// <summary>The collider template's breaking: at the pooled collider, it breaks the drawn instance.</summary>
    public static void MakeBreakable(SceneObject collider, StaticEntityType kind)
    {
        if (!Recipes.TryGetValue(kind, out var recipe))
        {
            return;
        }

        collider.Add(
            new PropDestruction
            {
                GenericMode = false,
                staticEntityType = kind,
                DestructionPrefab = new(Category, kind.ToString()),
                CameraShake = new(DestructionContent.Category, "Destruction", 0),
                CameraShakeRadius = 30f,
                Health = recipe.Health,
                HitDamage = 1f,
                TouchDestruction = recipe.Health <= 1f,
                ApplyInstancePositionProperty = true,
            }
        );
        if (kind == BillboardBreaking.Holed)
        {
            BillboardBreaking.MakeHoleable(collider);
        }

        if (kind == StaticEntityType.Pole)
        {
            collider.Add(new LampHalo { LampOffset = PropModels.LampOffset });
        }

        if (recipe.Kind == DebrisKind.Leaves)
        {
            AddLeafTrigger(collider, PropModels.Of(kind).Levels[0].Mesh.Bounds);
        }
    }

    /// <summary>Leaves burst about the hero as he goes through the crown; rays pass through it.</summary>
    private static void AddLeafTrigger(SceneObject collider, Bounds crown)
    {
        var leaves = new SceneObject("Leaves", collider) { Layer = GameLayers.IgnoredByRays };
        leaves.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = crown.Center,
                Size = crown.Size * 0.9f,
            }
        );
        var trigger = leaves.Add(new PhysicsTriggerEvent { OnlyPlayer = true });
        trigger.OnTriggerEnterEvent.Add(trigger, static (target, _) => target.LeavesOnPlayer());
    }

    /// <summary>What a kind's pieces are drawn with: a board keeps its picture, and the rest their palette.</summary>
    public static Material MaterialOf(StaticEntityType kind)
    {
        var model = PropModels.Of(kind);
        if (BoardOf(kind) is { } face)
        {
            var board = face.Copy().SetKeyword("FRACTURED").SetKeyword("TWO_SIDED");
            (board.Name, board.Cull) = ($"{model.Name} debris", CullMode.Off);
            return board;
        }

        var material = DebrisLooks.Pieces.Copy();
        material.Name = $"{model.Name} debris";
        StaticGenericRenderer.BindColorPalette(material, model.ColorPalette);
        return material;
    }

    /// <summary>The pieces of a board keep its picture and its frame, and a screen's its light.</summary>
    private static Material? BoardOf(StaticEntityType kind) =>
        kind switch
        {
            StaticEntityType.Billboard => PropMaterials.Poster,
            StaticEntityType.AnimatedBillboard or StaticEntityType.CornerAnimatedBillboard => PropMaterials.Screen,
            _ => null,
        };

    /// <summary>
    /// The colour of a kind's loose chunks: the prop's own, as its solid part shows it on the whole, each face weighed by
    /// its area and tinted as far as it takes the palette by the palette's middle colour. A fixed colour for each way of
    /// breaking gave a white vent grey lumps and a blue skylight cream ones.
    /// </summary>
    public static Color ChunkColorOf(StaticEntityType kind)
    {
        var model = PropModels.Of(kind);
        var mesh = SolidPartOf(model.Levels[0].Mesh);
        var palette = model.ColorPalette?.palettes is [{ Colors.Length: > 0 } first, ..]
            ? Mean(first.Colors)
            : Color.White;
        var colors = mesh.Colors;
        var positions = mesh.Positions;
        var indices = mesh.Indices(0);
        var hasShare = mesh.UvWidth(1) > 0;
        var (sum, weight) = (Vector4.Zero, 0f);
        for (var corner = 0; corner + 2 < indices.Length; corner += 3)
        {
            var (a, b, c) = (indices[corner], indices[corner + 1], indices[corner + 2]);
            var area = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).Length() * 0.5f;
            foreach (var vertex in (ReadOnlySpan<int>)[a, b, c])
            {
                var color = vertex < colors.Length ? (Color)colors[vertex] : Color.White;
                var share = hasShare ? Maths.Saturate(mesh.Uv(1, vertex).X) : 0f;
                sum += (color * Color.Lerp(Color.White, palette, share)).ToVector() * area;
                weight += area;
            }
        }

        return weight > 0f ? Color.FromVector(sum / weight).WithAlpha(1f) : Palette.Concrete;
    }

    private static Color Mean(Color[] colors) =>
        Color.FromVector(colors.Aggregate(Vector4.Zero, (sum, color) => sum + color.ToVector()) / colors.Length);

    private static Func<Sound> SoundOf(DebrisKind kind) =>
        kind switch
        {
            DebrisKind.Leaves or DebrisKind.Splinters => DestructionSounds.WoodSnap,
            DebrisKind.Gush => DestructionSounds.WaterGush,
            DebrisKind.Glass => DestructionSounds.GlassShatter,
            DebrisKind.Dust => DestructionSounds.WallBreak,
            _ => DestructionSounds.MetalClang,
        };
}
