using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Each blood splash in flight, each pool, the body parts and stumps, feathers, impact smoke and a body's fire.</summary>
internal sealed class GoreSheet : GallerySheet
{
    private static readonly Int2 Cell = new(260, 260);

    /// <summary>Metres across the picture of each pool and smear.</summary>
    private const float SpiltSpan = 1.1f;

    protected override void DrawSheets()
    {
        OpenStudio();
        var sheet = new ContactSheet(columns: 6, Cell.X);
        for (var size = 0; size < GoreEffects.Sizes; size++)
        {
            // From as far off as the hero's camera is, since blood fades out close to the lens.
            AddEffect(sheet, GoreEffects.Splash(size), $"splash {size}", span: 2.4f + 0.6f * size);
        }

        AddEffect(sheet, GoreEffects.Feathers(), "feathers", span: 2f);
        AddEffect(sheet, GoreEffects.ImpactSmoke(), "impact smoke", span: 2f);
        AddEffect(sheet, BurningBody(), "burning", span: 2.6f, seconds: 1.5f);
        // The spilt blood all at one scale, so that a small pool looks small beside a large one.
        AddEffect(sheet, GoreEffects.Smear(), "smear", span: SpiltSpan, pitch: 60f);
        for (var shape = 0; shape < GoreEffects.PoolShapes; shape++)
        {
            AddEffect(sheet, GoreEffects.Pool(shape, small: false), $"pool {shape}", span: SpiltSpan, pitch: 60f);
            AddEffect(sheet, GoreEffects.Pool(shape, small: true), $"small pool {shape}", span: SpiltSpan, pitch: 60f);
        }

        // Cut parts lie where they fell, on their sides, their cut ends turned towards the camera.
        var parts = GoreParts.Parts();
        foreach (var part in parts.Children.ToList())
        {
            part.SetActive(true);
            part.SetParent(null);
            var isLeg = part.Name.StartsWith("Leg", StringComparison.Ordinal);
            AddPiece(sheet, part, part.Name, span: isLeg ? 1.1f : 0.45f, lying: true);
        }

        parts.DestroyNow();
        DrawWounds(sheet);
        Keep(sheet.Compose(), "gore");
        DrawRagdoll();
    }

    /// <summary>A townsperson becomes a ragdoll, falls and comes to rest.</summary>
    private void DrawRagdoll()
    {
        new SceneObject("Ground") { Position = Vector3.Down * 0.5f }.Add(
            new BoxCollider { Size = new Vector3(40f, 1f, 40f) }
        );
        var person = Townsfolk.All[3];
        var outfit = Outfits.Build(person);
        var animator = outfit.Require<Animator>();
        animator.Play("Walk", 0, 0.3f);
        Run(0.1f);
        var tints = PedestrianFigure.Tinted(person, 0);
        var ragdoll = NPCUtils.CreateRagdoll(outfit.Children[1].Get<SkinnedRenderer>(), animator, tints)!;
        outfit.DestroyNow();
        ragdoll.Spine!.Push(new Vector3(0f, 1f, 4f), PushKind.VelocityChange);
        var strip = new ContactSheet(columns: 5, Cell.X);
        foreach (var seconds in (float[])[0f, 0.25f, 0.5f, 1f, 2.5f])
        {
            Run(seconds == 0f ? 0.02f : 0.25f);
            var hips = ragdoll.Hips!.Position;
            strip.Add(
                Portrait(new Bounds(hips, Vector3.One * 2.2f), new Int2(Cell.X * 2, Cell.Y * 2), yaw: -60f, pitch: 20f),
                $"{seconds} s"
            );
        }

        Keep(strip.Compose(), "ragdoll");
    }

    /// <summary>
    /// The wounds that stay on a body, each worn where the game puts it on a townsperson standing as the rag doll takes
    /// over: the stump where the legs were, the neck without its head, and the waist
    /// left when the chest has burst.
    /// </summary>
    private void DrawWounds(ContactSheet sheet)
    {
        var gore = GoreService.Build(new SceneObject("Gore"));
        // As the game shows them with the blood option on; the censor patches are the people sheet's concern.
        var censored = MossaicBlur.GlobalEnabled;
        MossaicBlur.DisableAll();
        foreach (
            var (name, yaw, pitch) in (ReadOnlySpan<(string, float, float)>)
                [("stump", 160f, 28f), ("head", 200f, 40f), ("spine", 160f, 42f)]
        )
        {
            var person = Townsfolk.All[3];
            var outfit = Outfits.Build(person);
            var animator = outfit.Require<Animator>();
            animator.Play("Idle", 0, 0.3f);
            Run(0.05f);
            var ragdoll = NPCUtils.CreateRagdoll(
                outfit.Children[1].Get<SkinnedRenderer>(),
                animator,
                PedestrianFigure.Tinted(person, 0)
            )!;
            outfit.DestroyNow();
            SceneObject at;
            switch (name)
            {
                case "stump":
                    // A body that lost its legs lies on its back, and is seen from where its feet were.
                    ragdoll.LoseLegs();
                    ragdoll.Owner.Rotation = Quaternion.FromEuler(-90f, 0f, 0f);
                    ragdoll.Owner.Position += Vector3.Up * (0.14f - ragdoll.Hips!.Position.Y);
                    at = ragdoll.Hips.Owner;
                    break;
                case "head":
                    ragdoll.HeadExplodeMesh!.SetActive(true);
                    ragdoll.Head!.Owner.LocalScale = Vector3.Zero;
                    at = ragdoll.HeadExplodeMesh;
                    break;
                default:
                    // As a burst chest leaves it: the trunk gone with the spine's bone, the waist capped.
                    ragdoll.SpineExplodeMesh!.SetActive(true);
                    ragdoll.Spine!.Owner.LocalScale = Vector3.Zero;
                    at = ragdoll.SpineExplodeMesh;
                    break;
            }

            ragdoll.SynchroniseBodies();
            Run(0.02f);
            sheet.Add(
                Portrait(
                    new Bounds(at.Position, Vector3.One * (name == "head" ? 0.36f : 0.5f)),
                    new Int2(Cell.X * 2, Cell.Y * 2),
                    yaw,
                    pitch
                ),
                name
            );
            ragdoll.Owner.DestroyNow();
        }

        MossaicBlur.SetAllEnabled(censored);
        gore.Owner.DestroyNow();
    }

    /// <summary>The fire that a burning body wears, born from a box of a body's size lying on the ground.</summary>
    private static SceneObject BurningBody()
    {
        var fire = FireEffects.Burning();
        foreach (var layer in fire.GetAllBelow<ParticleEmitter>(includeInactive: true))
        {
            layer.Shape.Kind = EmitterShapeKind.Box;
            layer.Shape.Size = new Vector3(0.45f, 0.2f, 1.7f);
            layer.Shape.Offset = Vector3.Down * 0.85f;
        }

        return fire;
    }

    /// <summary>A piece resting on the floor, so that it sits on its own shadow, seen from a little higher up.</summary>
    private static void AddPiece(ContactSheet sheet, SceneObject piece, string caption, float span, bool lying)
    {
        piece.Euler = lying ? new Vector3(0f, 210f, 90f) : Vector3.Zero;
        var bounds = piece.Require<MeshRenderer>().Bounds;
        piece.Position = Vector3.Up * (piece.Position.Y - bounds.Min.Y);
        bounds = piece.Require<MeshRenderer>().Bounds;
        sheet.Add(
            Portrait(
                new Bounds(bounds.Center, Vector3.One * span),
                new Int2(Cell.X * 2, Cell.Y * 2),
                yaw: -30f,
                pitch: 30f
            ),
            caption
        );
        piece.DestroyNow();
    }

    /// <param name="seconds">How long it runs before it is drawn.</param>
    private void AddEffect(
        ContactSheet sheet,
        SceneObject effect,
        string caption,
        float span,
        float pitch = 12f,
        float seconds = 0.18f
    )
    {
        effect.Position = Vector3.Up * (pitch > 30f ? 0.01f : 1f);
        effect.SetActive(true);
        Run(seconds);
        var frame = new Bounds(effect.Position, Vector3.One * span);
        sheet.Add(Portrait(frame, new Int2(Cell.X * 2, Cell.Y * 2), yaw: -30f, pitch), caption);
        effect.DestroyNow();
    }
}
