using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Each of the hero's effects at its fullest, in the practice yard's daylight: his four beams with the glow of his
/// eyes, each ray's impact on stone, soil, sand and water, the furrows of a skid on each kind of ground and of a wall
/// scrape, the ground impacts, the wind of a boost and the trail of a dash.
/// </summary>
internal sealed class HeroEffectsSheet : GallerySheet
{
    private static readonly Int2 Cell = new(300, 300);
    private static readonly Int2 Large = new(Cell.X * 2, Cell.Y * 2);

    /// <summary>Clear ground to the side of where he stands, on which the effects are set off.</summary>
    private static readonly Vector3 Stage = new(12f, 0f, 12f);

    /// <summary>Each kind of ground that a ray burns or a skid furrows, with a place in the yard above some of it.</summary>
    private static readonly (string Tag, string Ground, Vector3 Above)[] Grounds =
    [
        ("", "paving", Stage),
        (Tags.Terrain, "the hillside", PracticeYard.HillFoot + Vector3.Back * 2f),
        (Tags.BeachSand, "sand", new(0f, 0f, PracticeYard.LandReach + 5f)),
        (Tags.Water, "the sea", new(0f, 0f, -PracticeYard.LandReach - 25f)),
    ];

    /// <summary>Up the face of the long wall, clear of the shops at its foot, where a wall scrape is drawn along it.</summary>
    private static readonly Vector3 WallFace = PracticeYard.WallFoot + new Vector3(-0.05f, 6f, 30f);

    private readonly ContactSheet sheet = new(columns: 4, Cell.X);

    private static VeskController Hero => GameManager.Instance.VeskController;

    private static CamControl Rig => GameManager.Instance.CameraController;

    protected override void DrawSheets()
    {
        Open(PracticeYard.SceneName);
        Run(3f);
        DrawBeams();
        Rig.Enabled = false;
        DrawImpacts();
        DrawFurrows();
        DrawTemplates();
        DrawDashTrail();
        Keep(sheet.Compose(), "effects");
    }

    /// <summary>Each beam fired at the ground ahead, seen from his side, then his glowing eyes close up.</summary>
    private void DrawBeams()
    {
        Rig.SetYawPitch(0f, 18f, sudden: true);
        foreach (var (beam, projectile) in VeskResource.Data.Projectiles.Index())
        {
            Hero.Laser.ForceLoadProjectile(beam);
            Press("Laser");
            Run(1.2f);
            var name = projectile.Name!.DefaultText;
            var head = Hero.Animator.Bone(HumanBone.Head)!.Position;
            var reach = new Bounds(head + Hero.Owner.Forward * 2.5f + Vector3.Down * 0.6f, new Vector3(6f, 3f, 6f));
            sheet.Add(Portrait(reach, Large, yaw: Hero.Owner.Euler.Y - 90f, pitch: 8f), name);
            if (Hero.Laser.VFX is LaserInstance)
            {
                var face = new Bounds(head, Vector3.One * 0.45f);
                sheet.Add(Portrait(face, Large, yaw: Hero.Owner.Euler.Y + 160f, pitch: 4f), $"{name}, eyes");
            }

            Release("Laser");
            Run(1.5f);
        }
    }

    /// <summary>What each ray throws up from each ground, as it burns there, each on its own ground.</summary>
    private void DrawImpacts()
    {
        foreach (var beam in (int[])[0, 3])
        {
            Hero.Laser.ForceLoadProjectile(beam);
            Run(0.1f);
            var ray = (LaserInstance)Hero.Laser.VFX!;
            var name = VeskResource.Data.Projectiles[beam].Name!.DefaultText;
            foreach (var (tag, ground, above) in Grounds)
            {
                var at = GroundUnder(above, tag);
                var impact = ray.GetLaserHit(tag)!.prefab!.Instantiate(at, Quaternion.Facing(Vector3.Up));
                Run(0.8f);
                sheet.Add(
                    Portrait(new Bounds(at + Vector3.Up * 0.8f, Vector3.One * 2.4f), Large),
                    $"{name} on {ground}"
                );
                impact.DestroyNow();
            }
        }
    }

    /// <summary>The point of the ground below a place that bears the tag, or the place itself on plain paving.</summary>
    private static Vector3 GroundUnder(Vector3 above, string tag)
    {
        if (tag == "")
        {
            return above;
        }

        var found = Casts.Ray(above + Vector3.Up * 20f, Vector3.Down, out var hit, 40f, hitTriggers: tag == Tags.Water);
        Expect(
            found && hit.Object.Tag == tag,
            $"ground tagged \"{tag}\" under {above}, not {(found ? $"{hit.Object.Name} tagged \"{hit.Object.Tag}\"" : "nothing")}"
        );
        return hit.Point;
    }

    /// <summary>
    /// The furrow that a skid leaves on each kind of ground, each drawn along a stroke on that ground, and that of a wall
    /// scrape drawn along a wall.
    /// </summary>
    private void DrawFurrows()
    {
        var visuals = Hero.Owner.GetBelow<Vesk_Visuals>()!;
        foreach (var crack in visuals.FloorCracks)
        {
            var (tag, ground, above) = Grounds
                .Skip(1)
                .FirstOrDefault(place => crack.TagList.Contains(place.Tag), Grounds[0]);
            // Round the hill's foot and along the shore, where the ground is near level, not up into the hill or down the beach.
            var along = tag == "" ? Vector3.Forward : Vector3.Right;
            DrawStroke(crack.Prefab!, GroundUnder(above, tag), Quaternion.Facing(along), along, $"skid on {ground}");
        }

        foreach (
            var (scrape, caption) in (ReadOnlySpan<(Template?, string)>)
                [(visuals.WallCrack, "wall scrape"), (visuals.GlassWallCrack, "wall scrape on glass")]
        )
        {
            DrawStroke(
                scrape!,
                WallFace,
                Quaternion.Facing(Vector3.Right),
                Vector3.Forward,
                caption,
                aside: 65f,
                pitch: 8f
            );
        }
    }

    /// <summary>Sweeps an effect along a stroke at the speed of a skid, and takes it from ahead and to the side of the stroke.</summary>
    private void DrawStroke(
        Template template,
        Vector3 from,
        Quaternion facing,
        Vector3 along,
        string caption,
        float aside = -60f,
        float pitch = 30f
    )
    {
        var furrow = template.Instantiate(from, facing);
        Run(1f, () => furrow.Position += along * 8f * Clock.Delta);
        var across = Vector3.Cross(Vector3.Up, along);
        var size = Vector3.Abs(along) * 9f + Vector3.Abs(across) * 3f + Vector3.Up * 2f;
        var heading = MathF.Atan2(along.X, along.Z) * Maths.RadiansToDegrees;
        sheet.Add(
            Portrait(
                new Bounds(from + along * 4f + Vector3.Up * 0.5f, size),
                Large,
                yaw: heading + aside,
                pitch: pitch
            ),
            caption
        );
        furrow.DestroyNow();
    }

    /// <summary>The templates that others set off by name: the impacts of paving, soil, sand and glass, and the wind.</summary>
    private void DrawTemplates()
    {
        (string Id, int Index, string Caption)[] named =
        [
            ("GroundImpact", 0, "ground impact 0, paving"),
            ("GroundImpact", 1, "ground impact 1, soil"),
            ("GroundImpact", 2, "ground impact 2, sand"),
            ("GroundImpact", 3, "ground impact 3, glazed wall"),
            ("Wind", 0, "wind"),
        ];
        foreach (var (id, index, caption) in named)
        {
            var effect = new PrefabSelector("Effects", id, index).Asset!.Instantiate(Stage, Quaternion.Identity);
            Run(0.25f);
            sheet.Add(Portrait(new Bounds(Stage + Vector3.Up * 1.5f, Vector3.One * 7f), Large, pitch: 20f), caption);
            effect.DestroyNow();
        }
    }

    /// <summary>The dash trail, taken from him and swept across the stage at the speed of a dash.</summary>
    private void DrawDashTrail()
    {
        var trail = Hero.Owner.FindDescendant("Dash Trail")!;
        var dash = new SceneObject("Dash") { Position = Stage + Vector3.Up * 1.1f };
        trail.SetParent(dash);
        trail.LocalPosition = Vector3.Zero;
        var emitter = trail.Require<ParticleEmitter>();
        emitter.Play();
        Run(0.12f, () => dash.Position += Vector3.Forward * 30f * Clock.Delta);
        var frame = new Bounds(dash.Position + Vector3.Back * 1.5f, new Vector3(1.5f, 1.5f, 3.5f));
        sheet.Add(Portrait(frame, Large, yaw: -70f, pitch: 10f), "dash trail");
    }
}
