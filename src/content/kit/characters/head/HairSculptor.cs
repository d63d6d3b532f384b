using static Brightmoor.Content.Falloff;

namespace Brightmoor.Content;

/// <summary>Models a <see cref="HairStyle"/> on a head, dark at the roots and light along the ridges.</summary>
internal sealed class HairSculptor(Sculpt sculpt, Skull skull, Color color)
{
    private static readonly Color RootShade = new(0.62f, 0.62f, 0.72f);

    private readonly Finish hair = new(color, Gloss: 0.25f) { Softness = 0.25f };

    public void Add(HairStyle style)
    {
        AddCap(style);
        foreach (var tress in style.Locks.Where(tress => tress.Needed <= sculpt.Detail))
        {
            AddLock(tress, style.Volume);
        }
    }

    private static Vector3 DirectionOf(Vector2 place) => Quaternion.FromEuler(-place.Y, place.X, 0f) * Vector3.Forward;

    private Vector3 Above(Vector3 direction, float lift) => skull.Scalp(direction) + direction * lift;

    private void AddCap(HairStyle style)
    {
        var (columns, rows) = (sculpt.Pick(6, 10, 18, 24), sculpt.Pick(3, 5, 7, 6));
        var coarseness = sculpt.Pick(0.014f, 0.007f, 0.002f, 0f);
        var shaded = style.Locks.Count > 12 && sculpt.Detail >= Detail.Near ? 0.55f : 0.2f;
        // From afar the underside of hanging hair is too small to see, and its triangles go to a rounder head.
        var isLined = style.Length > 0f && sculpt.Detail > Detail.Far;
        sculpt.Sheet(columns, rows, PointAt, hair, lining: isLined ? hair.Shaded(0.6f) : null);

        SurfacePoint PointAt(int column, int row)
        {
            var around = 180f * Across(column, columns);
            var hairline = style.Hairline.Evaluate(MathF.Abs(around));
            var up = MathF.Max(row - 0.8f, 0f) / (rows - 0.8f);
            var direction = DirectionOf(
                new Vector2(around, Maths.Lerp(hairline, MathF.Max(style.Crown, hairline), up))
            );
            var hang = style.Length * Step(50f, 75f, MathF.Abs(around));
            var isEdge = (row == 0 && hang == 0f) || (row == rows && style.Crown < 90f) || hairline > style.Crown;
            var lump = row < rows && (column + row) % 2 == 0 ? style.Curl : 0f;
            var lift = isEdge ? -0.006f : style.Volume * (1f + lump) * (0.6f + 0.4f * Step(0f, 0.4f, up)) + coarseness;
            var point = Above(direction, lift) + Vector3.Down * (row == 0 ? hang : 0f);
            var strand = column % 2 == 0 ? 0f : 0.2f;
            return Skull.Placed(point) with
            {
                Tint = Color.Lerp(Color.White, RootShade, row == 0 ? 0.9f : shaded + strand),
            };
        }
    }

    private void AddLock(HairLock tress, float volume)
    {
        var (sides, rows) = (sculpt.Pick(3, 3, 4, 4), sculpt.Pick(2, 3, 5, 7));
        var (root, tip) = (DirectionOf(tress.Root), DirectionOf(tress.Tip));
        sculpt.Sheet(sides, rows, PointAt, hair);

        Vector3 Spine(float along)
        {
            var arch = MathF.Sin(MathF.PI * MathF.Pow(along, 0.6f));
            var lift =
                (volume + 0.004f) * Step(0f, 0.2f, along) - 0.004f + tress.Rise * arch + tress.Flick * along * along;
            return Above(Maths.Slerp(root, tip, along), lift) + tress.Fall * along * along;
        }

        SurfacePoint PointAt(int side, int row)
        {
            var along = MathF.Pow((float)row / rows, 1.25f);
            var centre = Spine(along);
            var heading = (Spine(MathF.Min(along + 0.08f, 1f)) - Spine(MathF.Max(along - 0.08f, 0f))).Normalized;
            var sideways = Vector3
                .Cross(Maths.Slerp(root, tip, 0.5f), tip - root)
                .Normalized.OnPlane(heading)
                .Normalized;
            var outwards = Vector3.Cross(heading, sideways);
            var radius =
                tress.Width / 2f * Maths.Lerp(0.75f, 1f, Step(0f, 0.3f, along)) * (1f - MathF.Pow(along, 2.2f));
            var (sine, cosine) = MathF.SinCos(MathF.Tau * side / sides);
            var offset = (outwards * cosine * tress.Plumpness - sideways * sine) * radius;
            var light = Step(-0.15f, 0.35f, along) * (0.6f + 0.4f * cosine);
            // The tress closes on itself, so the normals that the grid would find are one-sided along its seam, which
            // runs down its ridge; its oval's own normal is smooth all round. It is bent out from the head, so that the
            // hair shades as one mass and the edge of a lock across the brow catches no rim of light of its own.
            var oval = (outwards * cosine / tress.Plumpness - sideways * sine).Normalized;
            var normal = (oval + Maths.Slerp(root, tip, along) * tress.Lean).Normalized;
            return Skull.Placed(centre + offset) with
            {
                Normal = normal,
                Tint = Color.Lerp(RootShade, Color.White, light),
            };
        }
    }
}
