using static Brightmoor.Content.Falloff;

namespace Brightmoor.Content;

/// <summary>
/// Models a <see cref="Headwear"/> over a head and its hair. Heights and depths are those of the resting head, before the
/// head is enlarged into its place in the figure.
/// </summary>
internal sealed class HatSculptor(Sculpt sculpt, Skull skull, HairStyle hair)
{
    // A peaked cap: its band's foot above the brow and the nape, a little lower in front as it is worn tipped forward.
    private const float BandFoot = 1.792f;
    private const float BandTilt = 0.012f;
    private const float BandDepth = 0.034f;
    private const float CrownRise = 0.072f;
    private const float CrownFlare = 0.042f;
    private const float PeakLength = 0.074f;
    private const float PeakDrop = 0.022f;

    // A helmet: an egg round the head, clear of the nose in front and of the ears at the sides.
    private static readonly Vector3 ShellCentre = new(0f, 1.748f, 0.008f);
    private static readonly Vector3 ShellRadii = new(0.122f, 0.148f, 0.146f);

    /// <summary>The helmet's open foot, in degrees below the middle of the head.</summary>
    private const float ShellFoot = -50f;

    /// <summary>Whether the underside of the peak is drawn; from afar only its top shows.</summary>
    private bool Lined => sculpt.Detail >= Detail.Middle;

    public void Add(Headwear hat)
    {
        if (hat.Kind == HeadwearKind.PeakedCap)
        {
            AddCap(hat);
        }
        else
        {
            AddHelmet(hat);
        }
    }

    /// <summary>Where the head's side lies at a height and an angle from the front, with the hair on it.</summary>
    private Vector3 Over(float height, float angle, float lift)
    {
        var point = skull.Profile.PointAt(MathF.Min(height, skull.Profile.Top - 0.03f), angle);
        var outwards = new Vector3(point.X, 0f, point.Z - Skull.Centre.Z).Normalized;
        return new Vector3(point.X, height, point.Z) + outwards * (hair.Volume + lift);
    }

    private void AddCap(Headwear hat)
    {
        // Band foot, band top, the crown flaring out, its rim, rounded over, and the middle of the flat top; from afar,
        // the foot, the rim and the top.
        (float Rise, float Lift)[] rings =
            sculpt.Detail == Detail.Far
                ? [(0f, 0.004f), (CrownRise, CrownFlare - 0.004f), (CrownRise + 0.002f, 0f)]
                :
                [
                    (0f, 0.004f),
                    (BandDepth, 0.005f),
                    (BandDepth + 0.014f, 0.016f),
                    (CrownRise - 0.006f, CrownFlare),
                    (CrownRise, CrownFlare - 0.004f),
                    (CrownRise + 0.002f, 0f),
                ];
        var (columns, rows) = (sculpt.Pick(6, 12, 20, 28), rings.Length - 1);
        var badge = sculpt.Detail >= Detail.Middle ? 14f : 0f;
        // Nothing sees into the crown, which the head fills.
        sculpt.Sheet(columns, rows, PointAt, FinishOf);
        AddPeak(hat);

        SurfacePoint PointAt(int column, int row)
        {
            var around = 180f * Across(column, columns);
            var foot = BandFoot - BandTilt * MathF.Cos(around * Maths.DegreesToRadians);
            var point =
                row == rows
                    ? new Vector3(0f, BandFoot + rings[row].Rise, Skull.Centre.Z + 0.004f)
                    : Over(foot + rings[row].Rise, around, rings[row].Lift);
            return Skull.Placed(point);
        }

        Finish FinishOf(int column, int row)
        {
            var around = 180f * Across(column, columns) + 180f / columns;
            return row == 0 && rows > 2 ? hat.Trim
                : row == 1 && MathF.Abs(around) < badge ? hat.Badge
                : hat.Shell;
        }
    }

    /// <summary>The peak: stiff and glossy, reaching out over the eyes and curving down to its edge.</summary>
    private void AddPeak(Headwear hat)
    {
        var (columns, rows) = (sculpt.Pick(3, 6, 8, 12), sculpt.Pick(1, 2, 2, 3));
        sculpt.Sheet(columns, rows, PointAt, hat.Trim, lining: Lined ? hat.Trim.Shaded(0.6f) : null);

        SurfacePoint PointAt(int column, int row)
        {
            // Run from right to left, so that the sheet faces up where the crown's faces out.
            var around = -80f * Across(column, columns);
            var share = (float)row / rows;
            var foot = BandFoot - BandTilt * MathF.Cos(around * Maths.DegreesToRadians);
            var root = Over(foot + 0.002f, around, 0.006f);
            var reach = PeakLength * MathF.Sqrt(Arch(around / 86f)) * share;
            var ahead = new Vector3(root.X * 0.4f, 0f, root.Z - Skull.Centre.Z).Normalized;
            return Skull.Placed(root + ahead * reach + Vector3.Down * PeakDrop * share * share);
        }
    }

    private void AddHelmet(Headwear hat)
    {
        var (columns, rows) = (sculpt.Pick(10, 14, 22, 30), sculpt.Pick(4, 6, 9, 12));
        sculpt.Sheet(columns, rows, ShellPoint, FinishOf, lining: Lined ? hat.Shell.Shaded(0.25f) : null);
        if (sculpt.Detail >= Detail.Middle)
        {
            AddVisor(hat);
        }

        SurfacePoint ShellPoint(int column, int row) =>
            Skull.Placed(OnShell(180f * Across(column, columns), Maths.Lerp(ShellFoot, 90f, (float)row / rows), 1f));

        Finish FinishOf(int column, int row)
        {
            var around = MathF.Abs(180f * Across(column, columns) + 180f / columns);
            var up = Maths.Lerp(ShellFoot, 90f, (row + 0.5f) / rows);
            var isStripe = up > 20f && (around < 12f || around > 168f);
            // The far level has no visor of its own, so its shell is dark where the visor would be.
            var isFace = sculpt.Detail < Detail.Middle && around < 60f && up is > -22f and < 16f;
            return isFace ? hat.Trim
                : isStripe ? hat.Badge
                : hat.Shell;
        }
    }

    /// <summary>The visor, over the shell across the face from the brow to the chin guard, bulging with it.</summary>
    private void AddVisor(Headwear hat)
    {
        var (columns, rows) = (sculpt.Pick(4, 6, 10, 14), sculpt.Pick(2, 3, 4, 5));
        sculpt.Sheet(columns, rows, PointAt, hat.Trim);

        SurfacePoint PointAt(int column, int row)
        {
            var around = 62f * Across(column, columns);
            var up = Maths.Lerp(-24f, 17f, (float)row / rows);
            // Its edges meet the shell, and its middle stands a little proud.
            var bulge = 1.004f + 0.018f * Arch(Across(column, columns)) * Arch(Across(row, rows));
            return Skull.Placed(OnShell(around, up, bulge));
        }
    }

    private static Vector3 OnShell(float around, float up, float scale)
    {
        var direction = Quaternion.FromEuler(-up, around, 0f) * Vector3.Forward;
        return ShellCentre + direction * ShellRadii * scale;
    }
}
