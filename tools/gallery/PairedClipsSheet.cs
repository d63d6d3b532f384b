using Brightmoor.Content;
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>
/// Film strips of the clips that the hero plays with a person in his hands: both actors, posed by their own animators,
/// with the person held by the clip's grab, as in play.
/// </summary>
internal sealed class PairedClipsSheet : FigureSheet
{
    private const int Frames = 7;
    private const int StripsToAPage = 4;
    private static readonly Int2 Cell = new(260, 300);

    /// <summary>The compass angle of the camera; by default it sees the hero's right side, with the person ahead of him.</summary>
    private static readonly Dictionary<string, float> Views = new() { ["Photo_G3"] = 160f, ["Hug_G1"] = -110f };

    protected override void DrawSheets()
    {
        OpenStudio();
        foreach (var (page, pairs) in PairedClips.All.Chunk(StripsToAPage).Index())
        {
            var sheet = new ContactSheet(Frames, Cell.X);
            foreach (var (row, pair) in pairs.Index())
            {
                DrawStrip(sheet, pair, Townsfolk.All[(page * StripsToAPage + row) * 3 % Townsfolk.FirstOfficer]);
            }

            Keep(sheet.Compose(), $"pairs {page + 1}");
        }
    }

    private void DrawStrip(ContactSheet sheet, PairedClip pair, Townsperson person)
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
        var hold = victimRig.Add<HumanoidBoneAnchor>();
        hold.ApplyAnchor(victim, hero, pair.Hold);

        var seconds = LengthOf(hero, pair.HeroLayer, pair.State);
        var victimSeconds = LengthOf(victim, PairedClips.VictimLayer, pair.State);
        for (var frame = 0; frame < Frames; frame++)
        {
            var time = frame / (Frames - 1f) * seconds * 0.999f;
            Pose(hero, pair, time / seconds);
            victim.Layer(PairedClips.VictimLayer).Weight = 1f;
            victim.Play(pair.State, PairedClips.VictimLayer, MathF.Min(time / victimSeconds, 0.999f));
            victim.Step(0f);

            // As in play, the hold blends in at its own speed once the clip starts, unless it was whole before.
            hold.weight = pair.IsHeld ? 1f : pair.Hold.curve.Evaluate(Maths.Saturate(time * pair.Hold.speed));
            victimRig.SetActive(time < pair.TornAt);
            Run(0.05f);
            var caption = frame == 0 ? $"{pair.State} ({seconds:0.0} s)" : $"{time:0.00} s";
            var both = heroRig.Position + new Vector3(0f, 1f, 0.5f);
            var view = Views.GetValueOrDefault(pair.State, -70f);
            var stage = new Bounds(both, new(2.4f, 2.6f, 2.4f));
            sheet.Add(Portrait(stage, new Int2(Cell.X * 2, Cell.Y * 2), yaw: view, pitch: 8f), caption);
        }

        heroRig.DestroyNow();
        victimRig.DestroyNow();
    }

    private static float LengthOf(Animator animator, int layer, string state) =>
        animator.Graph!.Layers[layer].Find(state)!.Motion!.Clips.Max(clip => clip.Length);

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
            var layer = hero.Graph!.Layers.Index().First(entry => entry.Item.Find(along) != null).Index;
            hero.Play(
                along,
                layer,
                MathF.Min(phase * LengthOf(hero, pair.HeroLayer, pair.State) / LengthOf(hero, layer, along), 0.999f)
            );
        }

        hero.Step(0f);
    }
}
