/*
 * Draws a film strip of each listed clip, six strips to a page, and then a page of props held in
 * the hand. In both, the animator is disabled and posed by Play and a Step of zero, so the
 * pictures show chosen phases. The camera keeps to one side while the person is turned before it.
 * DrawStrip builds its figure and animator by hand, whereas DrawHeldProps takes a finished outfit
 * that brings its own animator.
 */
using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>A film strip of each of the people's clips, played by their own animator, one townsperson for each row.</summary>
internal sealed class TownsfolkMovesSheet : FigureSheet
{
    private const int Frames = 6;
    private static readonly Int2 Cell = new(180, 300);
    /// <summary>
    /// Fixed for all strips, since the figure is turned but not moved from its place.
    /// </summary>
    private static readonly Bounds Stage = new(new Vector3(0f, 0.95f, 0.2f), new Vector3(1.6f, 2.1f, 1.6f));

    /// <summary>Each state by its layer, with a side from which to see it.</summary>
    private static readonly (int Layer, string State, float Yaw)[] Strips =
    [
        (0, "Cheer2", -20f),
        (0, "Cheer3", -20f),
        (0, "Idle", -20f),
        (0, "Walk", 80f),
        (0, "Run", 80f),
        (0, "Flee", 80f),
        (0, "Crawl_Front", 70f),
        (0, "Crawl_Back", 70f),
        (0, "Photo", -30f),
        (0, "Throw", 60f),
        (0, "Scared", -20f),
        (0, "Boo1", -20f),
        (0, "Boo2", -20f),
        (0, "Boo3", -20f),
        (0, "Cheer1", -20f),
        (0, "Cheer2", -20f),
        (0, "Cheer3", -20f),
        (0, "Terrified_1", -30f),
        (0, "Terrified_2", -30f),
        (0, "Stumble_1", 40f),
        (0, "Stumble_2", 40f),
        (0, "LegsGone_Front", 70f),
        (0, "LegsGone_Back", 70f),
        (1, "Aim", 60f),
        (2, "Briefcase", 60f),
        (2, "CoffeeCup", 60f),
        (3, "Bump_H_Front", 80f),
        (3, "Bump_H_Left", -10f),
        (3, "Bump_S_Back", 80f),
        (4, "RagdollFall", 60f),
        (4, "Jetski", 70f),
        (4, "Drive", 70f),
        (4, "Ride", 70f),
        (4, "Stuck", 40f),
        (4, "StruggleSwim", 40f),
        (6, "Brace", 70f),
    ];

    protected override void DrawSheets()
    {
        OpenStudio();
        foreach (var (page, strips) in Strips.Chunk(6).Index())
        {
            var sheet = new ContactSheet(Frames, Cell.X);
            foreach (var (row, (layer, state, yaw)) in strips.Index())
            {
                // The strip's running number picks the person and wraps at the end of the list:
                // page 2, row 3 gives 15. The 6 must equal the chunk size above, or people would
                // be repeated or passed over.
                var person = Townsfolk.All[(page * 6 + row) % Townsfolk.All.Count];
                DrawStrip(sheet, person, layer, state, yaw);
            }

            Keep(sheet.Compose(), $"strips {page + 1}");
        }

        DrawHeldProps();
    }

    /// <summary>Each prop in the hand, in the pose that holds it, from the front and from the side.</summary>
    private void DrawHeldProps()
    {
        (string Prop, int Layer, string State, float Phase)[] holds =
        [
            ("phone", 0, "Photo", 0.45f),
            ("briefcase", 2, "Briefcase", 0f),
            ("coffeecup", 2, "CoffeeCup", 0f),
            ("brick", 0, "Throw", 0.42f),
            ("apple", 0, "Throw", 0.2f),
            ("m4", 1, "Aim", 0f),
        ];
        var registry = PedestrianProps.Registry();
        // Two views of each prop in four columns put two props on a row.
        var sheet = new ContactSheet(columns: 4, Cell.X * 2);
        foreach (var (index, (prop, layer, state, phase)) in holds.Index())
        {
            // Steps by three through the people before the first officer, so the fifth prop goes
            // to number 12, before the wrap.
            var root = Outfits.Build(Townsfolk.All[index * 3 % Townsfolk.FirstOfficer]);
            var animator = root.Require<Animator>();
            animator.Enabled = false;
            animator.Layer(layer).Weight = 1f;
            animator.Play(state, layer, phase);
            animator.Step(0f);
            // Attached once the animator has taken the pose. The name must be in the registry, as
            // nothing here checks for a missing prop.
            registry.GetById(prop)!.InstantiateAndAttach(animator);
            foreach (var yaw in (float[])[-20f, 70f])
            {
                // The person turns and the camera's yaw stays at zero: a view of 70 gives a
                // heading of 250 degrees.
                root.Euler = Vector3.Up * (180f + yaw);
                Run(0.05f);
                var hands = new Bounds(new Vector3(0f, 1.25f, 0f), new Vector3(1.1f, 1.1f, 1.1f));
                sheet.Add(Portrait(hands, new Int2(Cell.X * 4, Cell.X * 4), yaw: 0f, pitch: 8f), $"{prop} {yaw}°");
            }

            root.DestroyNow();
        }

        Keep(sheet.Compose(), "props in hand");
    }

    private void DrawStrip(ContactSheet sheet, Townsperson person, int layer, string state, float yaw)
    {
        var rig = new SceneObject(person.Name);
        foreach (var renderer in PedestrianFigure.Build(rig, person))
        {
            renderer.SetOverrides(PedestrianFigure.Tinted(person, 2));
        }

        // The skeleton depends on the person, while the graph is the same for all of them.
        var animator = rig.Add(
            new Animator { Skeleton = PedestrianFigure.SkeletonOf(person), Graph = PedestrianMotion.Graph }
        );
        animator.Enabled = false;
        // Full weight whichever layer the clip is on, so that the strips from the higher layers
        // show as well.
        animator.Layer(layer).Weight = 1f;
        // Used for the captions alone, since the frames are placed by phase. The state must exist
        // in the layer that the table gives for it.
        var length = animator.Graph!.Layers[layer].Find(state)!.Motion!.Clips.Max(clip => clip.Length);
        rig.Euler = Vector3.Up * (180f + yaw);
        for (var frame = 0; frame < Frames; frame++)
        {
            // Six frames spread evenly from 0 to 0.999, just short of the end: frame 2 is at
            // 0.3996, which a clip of 1 s captions as 0.40 s.
            var phase = frame / (Frames - 1f) * 0.999f;
            animator.Play(state, layer, phase);
            animator.Step(0f);
            Run(0.05f);
            var caption = frame == 0 ? $"{state} ({length:0.0} s)" : $"{phase * length:0.00} s";
            sheet.Add(Portrait(Stage, new Int2(Cell.X * 2, Cell.Y * 2), yaw: 0f, pitch: 6f), caption);
        }

        rig.DestroyNow();
    }
}
