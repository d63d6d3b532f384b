using System.Text.RegularExpressions;
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Each of the hero's effects at its fullest, in the practice yard's daylight: his four beams with the glow of his
/// eyes, each ray's impact on stone, soil, sand and water, the furrows of a skid on each kind of ground and of a wall
/// scrape, the ground impacts, the wind of a boost and the trail of a dash.
/// </summary>
internal sealed partial class HeroEffectsSheet : GallerySheet
{
    private static readonly Int2 Cell = new(300, 300);
    private static readonly Int2 Large = new(Cell.X * 2, Cell.Y * 2);

    /// <summary>Clear ground to the side of where he stands, on which the effects are set off.</summary>
    private static readonly Vector3 Stage = new(12f, 0f, 12f);

    private static readonly (string Tag, string Ground)[] Grounds =
    [
        ("", "stone"),
        (Tags.Terrain, "soil"),
        (Tags.BeachSand, "sand"),
        (Tags.Water, "water"),
    ];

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

    /// <summary>What each ray throws up from each ground, as it burns there.</summary>
    private void DrawImpacts()
    {
        foreach (var beam in (int[])[0, 3])
        {
            Hero.Laser.ForceLoadProjectile(beam);
            Run(0.1f);
            var ray = (LaserInstance)Hero.Laser.VFX!;
            foreach (var (tag, ground) in Grounds)
            {
                var impact = ray.GetLaserHit(tag)!.prefab!.Instantiate(Stage, Quaternion.Facing(Vector3.Up));
                Run(0.8f);
                sheet.Add(Portrait(new Bounds(Stage + Vector3.Up * 0.8f, Vector3.One * 2.4f), Large), ground);
                impact.DestroyNow();
            }
        }
    }

    /// <summary>A tag in plain words: "BeachSand" as "beach sand".</summary>
    private static string Plain(string tag) => CamelWords().Replace(tag, " ").ToLowerInvariant();

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex CamelWords();

    /// <summary>The furrow that a skid leaves on each kind of ground, and that of a wall scrape, drawn along a stroke.</summary>
    private void DrawFurrows()
    {
        var visuals = Hero.Owner.GetBelow<Vesk_Visuals>()!;
        foreach (var crack in visuals.FloorCracks)
        {
            var others = crack.TagList.Length > 1 ? " and others" : "";
            DrawStroke(crack.Prefab!, $"skid on {Plain(crack.TagList[0])}{others}");
        }

        DrawStroke(visuals.WallCrack!, "wall scrape");
    }

    private void DrawStroke(Template template, string caption)
    {
        var furrow = template.Instantiate(Stage, Quaternion.Identity);
        Run(1f, () => furrow.Position += Vector3.Forward * 8f * Clock.Delta);
        var frame = new Bounds(Stage + Vector3.Forward * 4f + Vector3.Up * 0.5f, new Vector3(3f, 2f, 9f));
        sheet.Add(Portrait(frame, Large, yaw: -60f, pitch: 30f), caption);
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
