/*
 * Poses the hero and a townsperson by hand, moment by moment, and lays the pictures out on three
 * kinds of page: the pairs at their contact, the hero's own moves, and a film strip for each pair.
 * The animators are disabled once made, and Play followed by a Step of zero sets the pose instead.
 * Within a pair the hero is posed before the victim, who is tied to him by an anchor. LengthOf
 * gives the clip lengths by which seconds become the phase that Play takes, and Pose sets the hero
 * for strips and contacts alike.
 */
using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Film strips of the clips that the hero plays with a person in his hands: both actors, posed by their own animators,
/// with the person held by the clip's grab, as in play.
/// </summary>
internal sealed class PairedClipsSheet : FigureSheet
{
    /// <summary>
    /// Also the number of columns on the strip pages, so that one clip fills exactly one row.
    /// </summary>
    private const int Frames = 7;
    private const int StripsToAPage = 4;
    private static readonly Int2 Cell = new(260, 300);

    /// <summary>The compass angle of the camera; by default it sees the hero's right side, with the person ahead of him.</summary>
    private static readonly Dictionary<string, float> Views = new() { ["Photo_G3"] = 160f, ["Hug_G1"] = -110f };

    /// <summary>His own moves of the lift, each by its layer, with an arm clip held under the one-shots that go with it.</summary>
    private static readonly (string State, int Layer, string? Under)[] Solos =
    [
        ("CarLift", VeskAnim.Layers.BothArms, null),
        ("CarLift_Impact", VeskAnim.Layers.OneShotAdditive, "CarLift"),
        ("CarLift_End", VeskAnim.Layers.BothArms, null),
        ("CarUnlift", VeskAnim.Layers.BothArms, null),
        ("SmashNPCGround", VeskAnim.Layers.OneShotAdditive, "Lift_NPC_E"),
        ("Turn_InPlace", VeskAnim.Layers.Base, null),
        ("CarryAdd", VeskAnim.Layers.BothArms + 1, "Lift_NPC_G"),
        ("GrabAdd", VeskAnim.Layers.BothArms + 1, "Lift_NPC_E"),
    ];

    /// <summary>The moment of each pair at which his hands are on the person, to be seen up close.</summary>
    private static readonly Dictionary<string, float> Contacts = new()
    {
        ["Lift_NPC_G"] = 1.2f,
        ["Lift_NPC_G_Kill"] = 0.95f,
        ["Lift_NPC_E"] = 1.2f,
        ["Lift_NPC_E_Kill"] = 1.2f,
        ["Lift_NPC_Grab"] = 0.8f,
        ["Hug_G1"] = 1.3f,
        ["HighFive_G2"] = 0.75f,
        ["Photo_G3"] = 1.3f,
        ["NPC_Smash"] = 0.8f,
        ["Beam_E2"] = 1.2f,
        ["HeadSqueeze_E3"] = 1.0f,
    };

    protected override void DrawSheets()
    {
        OpenStudio();
        DrawContacts();
        DrawSolos();
        foreach (var (page, pairs) in PairedClips.All.Chunk(StripsToAPage).Index())
        {
            var sheet = new ContactSheet(Frames, Cell.X);
            foreach (var (row, pair) in pairs.Index())
            {
                // The pair's running number times three, wrapped at the first officer, spreads the
                // choice over the civilians: page 1, row 2 gives (4 + 2) * 3 = 18 before the wrap.
                DrawStrip(sheet, pair, Townsfolk.All[(page * StripsToAPage + row) * 3 % Townsfolk.FirstOfficer]);
            }

            Keep(sheet.Compose(), $"pairs {page + 1}");
        }
    }

    /// <summary>
    /// Adds one row of pictures to the sheet, which must have as many columns as there are frames.
    /// Both actors are built here and destroyed at the end, so the next pair starts from new ones.
    /// </summary>
    private void DrawStrip(ContactSheet sheet, PairedClip pair, Townsperson person)
    {
        var heroRig = new SceneObject("Vesk");
        VeskFigure.Build(heroRig, SuitDesigns.Dawn);
        var hero = heroRig.Add(new Animator { Skeleton = HumanRig.Standard, Graph = VeskMotion.Graph });
        hero.Enabled = false;
        // Pairs in the air are raised by 1.5, to go with the hover that Pose lays under them.
        heroRig.Position = Vector3.Up * (pair.InTheAir ? 1.5f : 0f);

        var victimRig = Outfits.Build(person);
        foreach (var renderer in victimRig.GetAllBelow<SkinnedRenderer>())
        {
            renderer.SetOverrides(PedestrianFigure.Tinted(person, 2));
        }

        var victim = victimRig.Require<Animator>();
        victim.Enabled = false;
        // The person starts 1.2 ahead of the hero and turned by 180 degrees to face him; the
        // anchor takes over from there as its weight grows.
        victimRig.SetPose(new Vector3(0f, 0f, 1.2f), Quaternion.FromEuler(0f, 180f, 0f));
        var hold = victimRig.Add<HumanoidBoneAnchor>();
        hold.ApplyAnchor(victim, hero, pair.Hold);

        // The two clips share a state name but may differ in length. The hero's sets the span of
        // the strip.
        var seconds = LengthOf(hero, pair.HeroLayer, pair.State);
        var victimSeconds = LengthOf(victim, PairedClips.VictimLayer, pair.State);
        for (var frame = 0; frame < Frames; frame++)
        {
            // Spreads the frames evenly over the hero's clip and stops just short of its end, so
            // that the phase stays below 1: of a clip of 2 s, frame 3 shows 0.999 s and frame 6
            // shows 1.998 s.
            var time = frame / (Frames - 1f) * seconds * 0.999f;
            Pose(hero, pair, time / seconds);
            victim.Layer(PairedClips.VictimLayer).Weight = 1f;
            // Divides the same seconds by the victim's own length, to keep both actors at one
            // moment. If his clip is the shorter, he stays near its last pose: 1.5 s into a clip
            // of 1 s is capped at 0.999.
            victim.Play(pair.State, PairedClips.VictimLayer, MathF.Min(time / victimSeconds, 0.999f));
            victim.Step(0f);

            // As in play, the hold blends in at its own speed once the clip starts, unless it was whole before.
            hold.weight = pair.IsHeld ? 1f : pair.Hold.curve.Evaluate(Maths.Saturate(time * pair.Hold.speed));
            // From the moment he is torn he is hidden, and the rest of the strip shows the hero
            // alone.
            victimRig.SetActive(time < pair.TornAt);
            Run(0.05f);
            var caption = frame == 0 ? $"{pair.State} ({seconds:0.0} s)" : $"{time:0.00} s";
            // Measured from the hero's position, so the frame rises with a pair in the air; 0.5
            // ahead lies between the two actors.
            var both = heroRig.Position + new Vector3(0f, 1f, 0.5f);
            var view = Views.GetValueOrDefault(pair.State, -70f);
            var stage = new Bounds(both, new(2.4f, 2.6f, 2.4f));
            sheet.Add(Portrait(stage, new Int2(Cell.X * 2, Cell.Y * 2), yaw: view, pitch: 8f), caption);
        }

        heroRig.DestroyNow();
        victimRig.DestroyNow();
    }

    /// <summary>Each pair at its moment of contact, large, from the side and from in front.</summary>
    private void DrawContacts()
    {
        // Two views of each pair in four columns put two pairs on a row.
        var sheet = new ContactSheet(columns: 4, Cell.X * 2);
        foreach (var pair in PairedClips.All)
        {
            var (heroRig, hero, victimRig) = Stage(pair, Townsfolk.All[1]);
            // A pair without an entry in the table is shown at half a second.
            var time = Contacts.GetValueOrDefault(pair.State, 0.5f);
            // The hero's phase has no cap here, so a moment in the table must lie within his clip;
            // the victim's is capped below.
            Pose(hero, pair, time / LengthOf(hero, pair.HeroLayer, pair.State));
            var victim = victimRig.Require<Animator>();
            victim.Layer(PairedClips.VictimLayer).Weight = 1f;
            victim.Play(
                pair.State,
                PairedClips.VictimLayer,
                MathF.Min(time / LengthOf(victim, PairedClips.VictimLayer, pair.State), 0.999f)
            );
            victim.Step(0f);
            Run(0.05f);
            var stage = new Bounds(heroRig.Position + new Vector3(0f, 1.2f, 0.45f), new(1.8f, 1.9f, 1.8f));
            foreach (var yaw in (float[])[-70f, 150f])
            {
                sheet.Add(
                    Portrait(stage, new Int2(Cell.X * 4, Cell.X * 4), yaw, pitch: 10f),
                    $"{pair.State} at {time:0.00} s"
                );
            }

            heroRig.DestroyNow();
            victimRig.DestroyNow();
        }

        Keep(sheet.Compose(), "contacts");
    }

    /// <summary>Both actors, the person held whole by the pair's grip.</summary>
    private static (SceneObject HeroRig, Animator Hero, SceneObject VictimRig) Stage(
        PairedClip pair,
        Townsperson person
    )
    {
        var heroRig = new SceneObject("Vesk");
        VeskFigure.Build(heroRig, SuitDesigns.Dawn);
        var hero = heroRig.Add(new Animator { Skeleton = HumanRig.Standard, Graph = VeskMotion.Graph });
        hero.Enabled = false;
        heroRig.Position = Vector3.Up * (pair.InTheAir ? 1.5f : 0f);
        var victimRig = Outfits.Build(person);
        foreach (var renderer in victimRig.GetAllBelow<SkinnedRenderer>())
        {
            renderer.SetOverrides(PedestrianFigure.Tinted(person, 2));
        }

        var victim = victimRig.Require<Animator>();
        victim.Enabled = false;
        victimRig.SetPose(new Vector3(0f, 0f, 1.2f), Quaternion.FromEuler(0f, 180f, 0f));
        // The anchor's weight stays as ApplyAnchor leaves it, whereas a strip sets its own for
        // each frame.
        victimRig.Add<HumanoidBoneAnchor>().ApplyAnchor(victim, hero, pair.Hold);
        // The caller owns both rigs and has to destroy them.
        return (heroRig, hero, victimRig);
    }

    /// <summary>
    /// Draws a row for each of the hero's own moves, four rows to a page. One rig serves all frames
    /// of a move, so a layer weight set in the loop lasts until that rig is destroyed, and the next
    /// move begins with a new one.
    /// </summary>
    private void DrawSolos()
    {
        foreach (var (page, solos) in Solos.Chunk(StripsToAPage).Index())
        {
            var sheet = new ContactSheet(Frames, Cell.X);
            foreach (var (state, layer, under) in solos)
            {
                var rig = new SceneObject("Vesk");
                VeskFigure.Build(rig, SuitDesigns.Dawn);
                var hero = rig.Add(new Animator { Skeleton = HumanRig.Standard, Graph = VeskMotion.Graph });
                hero.Enabled = false;
                var seconds = LengthOf(hero, layer, state);
                for (var frame = 0; frame < Frames; frame++)
                {
                    var time = frame / (Frames - 1f) * seconds * 0.999f;
                    if (under != null)
                    {
                        // The clip held underneath goes on the right arm, with two exceptions that
                        // take both arms: when the move is CarLift_Impact, and when the clip is
                        // Lift_NPC_G. So GrabAdd, over Lift_NPC_E, uses the right arm, and
                        // CarryAdd, over Lift_NPC_G, uses both.
                        var armLayer = state == "CarLift_Impact" ? VeskAnim.Layers.BothArms : VeskAnim.Layers.RightArm;
                        armLayer = under == "Lift_NPC_G" ? VeskAnim.Layers.BothArms : armLayer;
                        // Held at its end in every frame, so that only the move on top changes
                        // along the strip.
                        hero.Play(under, armLayer, 0.999f);
                    }

                    hero.Play(state, layer, time / seconds);
                    if (state is "CarLift" or "CarLift_End")
                    {
                        // The game plays these on the one-shot layer too, at half weight, for the body's share.
                        hero.Layer(VeskAnim.Layers.OneShotAdditive).Weight = 0.5f;
                        hero.Play(state, VeskAnim.Layers.OneShotAdditive, time / seconds);
                    }

                    hero.Step(0f);
                    Run(0.05f);
                    var caption = frame == 0 ? $"{state} ({seconds:0.0} s)" : $"{time:0.00} s";
                    var stage = new Bounds(new Vector3(0f, 1.2f, 0.3f), new(2.4f, 2.8f, 2.4f));
                    sheet.Add(Portrait(stage, new Int2(Cell.X * 2, Cell.Y * 2), yaw: -70f, pitch: 8f), caption);
                }

                rig.DestroyNow();
            }

            Keep(sheet.Compose(), $"his own {page + 1}");
        }
    }

    /// <summary>
    /// Takes the longest clip of the state's motion, in seconds, as the state's length. The state
    /// must exist in that very layer and have a motion with at least one clip: the null-forgiving
    /// marks check nothing at run time, and Max throws on an empty sequence.
    /// </summary>
    private static float LengthOf(Animator animator, int layer, string state) =>
        animator.Graph!.Layers[layer].Find(state)!.Motion!.Clips.Max(clip => clip.Length);

    /// <summary>
    /// Gathers the hover, the pair's clip and its companion, if there is one, and applies them
    /// together with the one Step at the end. The phase is a share of the pair's clip, not seconds.
    /// </summary>
    private static void Pose(Animator hero, PairedClip pair, float phase)
    {
        if (pair.InTheAir)
        {
            hero.Layer(VeskAnim.Layers.Air).Weight = 1f;
            hero.Play("Hover", VeskAnim.Layers.Air, 0f);
        }

        hero.Play(pair.State, pair.HeroLayer, phase);
        if (pair.Along is { } along)
        {
            // The pair names its companion clip without a layer, so the first layer that knows the
            // state is used; First throws if none does.
            var layer = hero.Graph!.Layers.Index().First(entry => entry.Item.Find(along) != null).Index;
            // Turns the phase into seconds of the main clip and then into a phase of the
            // companion: 0.5 of a 2 s clip is 1 s, or 0.25 of a 4 s one. A shorter companion stays
            // near its end.
            hero.Play(
                along,
                layer,
                MathF.Min(phase * LengthOf(hero, pair.HeroLayer, pair.State) / LengthOf(hero, layer, along), 0.999f)
            );
        }

        hero.Step(0f);
    }
}
