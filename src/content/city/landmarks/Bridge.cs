/*
 * Builds an arched bridge from equal spans, both as one model and as separate pieces that can
 * break away. Model writes every span into the caller's draft, while SpanMeshes holds each span as
 * a mesh of its own, built once by the same Span method, so whole and pieces match. AddParts sets
 * up the colliders and the hidden models and then passes them, in span order, to LandmarkFalls.
 * Positions are measured along Z from the middle of the bridge, with the road surface at height
 * zero.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>A deck hung from two red arches, modelled span by span so that each can fall by itself.</summary>
internal static class Bridge
{
    public const int Spans = 5;
    private const float SpanLength = CityMeasures.BridgeLength / Spans;
    private const float Rise = 22f;
    private const float ArchOffset = 9f;
    public const float DeckDepth = 1.2f;

    private static readonly Color Paint = Color.Hex(0xC85844);

    /// <summary>
    /// Static fields are set from top to bottom and SpanAlone paints with Paint, so this has to
    /// stay below it.
    /// </summary>
    private static readonly Mesh[] SpanMeshes = [.. Enumerable.Range(0, Spans).Select(SpanAlone)];

    public static void Model(LandmarkDraft draft)
    {
        for (var span = 0; span < Spans; span++)
        {
            Span(draft, span);
        }
    }

    /// <summary>
    /// Each part has its colliders, and beside them a model of its own that stays hidden while the bridge is whole.
    /// The whole bridge itself has no collider.
    /// </summary>
    public static void AddParts(SceneObject bridge, SceneObject whole)
    {
        var spans = new List<(SceneObject, SceneObject)>();
        for (var span = 0; span < Spans; span++)
        {
            var middle = MiddleOf(span);
            // The part stays at the bridge's own origin; its colliders carry the offset along the
            // bridge instead.
            var part = new SceneObject($"Span {span}", bridge) { Tag = Tags.PropCollider, Layer = GameLayers.Ground };
            part.Add(
                new BoxCollider
                {
                    Center = new(0f, -DeckDepth / 2f, middle),
                    Size = new(CityMeasures.StreetWidth, DeckDepth, SpanLength),
                }
            );
            foreach (var side in (ReadOnlySpan<float>)[-ArchOffset, ArchOffset])
            {
                part.Add(new BoxCollider { Center = new(side, 0.55f, middle), Size = new(0.5f, 1.1f, SpanLength) });
                AddArchCollider(part, side, middle);
            }

            // The mesh already contains the span's offset, so the model is shown without one.
            var model = Landmarks.Show(SpanMeshes[span], bridge);
            model.Name = $"Span {span} model";
            model.SetActive(false);
            spans.Add((part, model));
        }

        LandmarkFalls.MakeBridgeBreakable(bridge, whole, spans);
    }

    public static Mesh SpanMesh(int span) => SpanMeshes[span];

    /// <summary>
    /// Stands one straight box in for a curved piece of arch. Its centre lies halfway between the
    /// middle of the chord and the arch itself: for the central span the chord is at 21.12 and the
    /// arch at 22, so the box sits at 21.56. OnArch gives the arch on the positive side, and for
    /// the other one the shift is -18.
    /// </summary>
    private static void AddArchCollider(SceneObject part, float side, float middle)
    {
        var (from, to) = (OnArch(middle - SpanLength / 2f), OnArch(middle + SpanLength / 2f));
        var rib = new SceneObject("Arch", part) { Tag = Tags.Bridge, Layer = GameLayers.Building };
        rib.LocalPosition = ((from + to) / 2f + OnArch(middle)) / 2f + Vector3.Right * (side - ArchOffset);
        rib.LocalRotation = Quaternion.Facing(to - from);
        rib.Add(new BoxCollider { Size = new(1.2f, 1.8f, Vector3.Distance(from, to)) });
    }

    /// <summary>
    /// For five spans this gives -2, -1, 0, 1 and 2 span lengths from the centre.
    /// </summary>
    public static float MiddleOf(int span) => (span - (Spans - 1) / 2f) * SpanLength;

    /// <summary>Whether the span stands over the river, or over the bank at either end.</summary>
    public static bool IsOverWater(int span) => MathF.Abs(MiddleOf(span)) < Coast.RiverHalfWidth;

    /// <summary>
    /// A parabola, 22 high at the centre and 0 at both ends. The middle of span 1 has a share of
    /// -0.4, and so a height of 22 * 0.84, about 18.5.
    /// </summary>
    private static Vector3 OnArch(float along)
    {
        var share = along / (CityMeasures.BridgeLength / 2f);
        return new Vector3(ArchOffset, Rise * (1f - share * share), along);
    }

    private static Mesh SpanAlone(int span)
    {
        var draft = new LandmarkDraft("Span", level: 0);
        Span(draft, span);
        return draft.Mesh.Build();
    }

    private static void Span(LandmarkDraft draft, int span)
    {
        var middle = MiddleOf(span);
        // Deck works in the span's own axes and needs the offset, while Arch adds the middle
        // itself. Both write to draft.Mesh and not to the builder they are handed, so the
        // placement has to hold on the draft's own builder while they run.
        draft.Mesh.At((0f, 0f, middle), _ => Deck(draft)).Mirrored(_ => Arch(draft, middle));
        // The arch is only about 7.9 high in the middle of the outer spans, against 18.5 in the
        // next ones, so only the inner spans get a crossbar over the road.
        if (span is > 0 and < Spans - 1)
        {
            var top = OnArch(middle).Y;
            draft.Mesh.Rod(Paint, (-ArchOffset, top, middle), (ArchOffset, top, middle), 0.55f);
        }
    }

    private static void Deck(LandmarkDraft draft)
    {
        const float Pavement = CityMeasures.HalfStreet - CityMeasures.KerbOffset;
        draft
            .Mesh.Block(
                Palette.Asphalt,
                (CityMeasures.KerbOffset * 2f, DeckDepth, SpanLength),
                on: (0f, -DeckDepth, 0f)
            )
            .Mirrored(side =>
                side.Block(
                        Palette.Concrete,
                        (Pavement, DeckDepth, SpanLength),
                        on: (CityMeasures.KerbOffset + Pavement / 2f, -DeckDepth, 0f)
                    )
                    .Stand(Palette.Ivory, (0.5f, 1.1f, SpanLength), (ArchOffset, 0f, 0f))
            );
        if (!draft.IsFar)
        {
            // Three dashes a third of a span apart keep the same rhythm across the joints between
            // spans.
            draft.Mesh.Row(3, (0f, 0f, SpanLength / 3f), dash =>
                dash.Floor(Palette.Ivory, Outlines.Rectangle(0.18f, 3f), 0.02f)
            );
        }
    }

    private static void Arch(LandmarkDraft draft, float middle)
    {
        var steps = draft.IsFar ? 2 : 4;
        // Joints run from one end of the span to the other, so neighbouring spans compute the same
        // end point and their ribs meet without a gap.
        var joints = Enumerable
            .Range(0, steps + 1)
            .Select(step => OnArch(middle + SpanLength * ((float)step / steps - 0.5f)))
            .ToArray();
        var section = Outlines.Rectangle(1.1f, 1.7f);
        draft.Mesh.Glowing(0.5f, rib =>
            rib.Loft(
                Paint,
                [.. joints.Select(joint => section.Select(corner => joint + new Vector3(corner, 0f)).ToArray())]
            )
        );
        // The first joint is left to the span before, which ends there; otherwise two hangers
        // would coincide. Joints at 2 or lower, near the banks, get none.
        foreach (var joint in joints[1..].Where(joint => !draft.IsFar && joint.Y > 2f))
        {
            draft.Mesh.Glowing(1.4f, hanger =>
                hanger.Rod(Palette.Ivory, joint with { Y = 1f }, joint, 0.13f, sides: 3)
            );
        }
    }
}
