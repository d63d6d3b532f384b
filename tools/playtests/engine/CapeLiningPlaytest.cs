using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// The proving cape streams at 130 m/s without folding over to show its lining through the outer face, nor rolling its
/// sides under: over 140 frames of a full stream, in each of three flights started at other moments, the lining that it
/// shows the camera, past the hairlines that any fold edge draws, stays within a few slivers.
/// </summary>
internal sealed class CapeLiningPlaytest : Playtest
{
    private const int Frames = 140;

    /// <summary>In seconds that she stands longer before she takes off, so that each flight meets its air at another phase.</summary>
    private static readonly float[] Starts = [0f, 0.3f, 0.7f];

    /// <summary>
    /// In pixels within the outer face, over all the frames of one flight. A fold that turns a panel of the cloth over
    /// shows hundreds in a frame, for frames on end; a stream whose folds only ripple shows none past the hairlines.
    /// </summary>
    private const int MostLining = 500;

    /// <summary>
    /// In pixels over all the frames of one flight, with those past the edge of the outer face: its inside may show for a
    /// moment as it billows away from her, but a side rolled under along its length shows thousands in every frame.
    /// </summary>
    private const int MostLiningInAll = 3000;

    protected override void Play()
    {
        List<int> totals = [];
        List<int> inAll = [];
        foreach (var start in Starts)
        {
            var (total, worst, showing, seen) = Fly(start);
            Console.WriteLine(
                $"{Name}: start {start:0.0} s: {total} lining pixels within the outer face in {showing} of {Frames} "
                    + $"frames, {worst} at worst; {seen} in all, with those past its edge"
            );
            totals.Add(total);
            inAll.Add(seen);
        }

        Expect(
            totals.Max() <= MostLining,
            $"the lining to stay hidden in every stream ({string.Join(", ", totals)} px)"
        );
        Expect(
            inAll.Max() <= MostLiningInAll,
            $"the sides not to roll under in any stream ({string.Join(", ", inAll)} px)"
        );
    }

    private (int Total, int Worst, int Showing, int Seen) Fly(float start)
    {
        Open(ClothStage.SceneName);
        var (cape, journey, wind) = (The<Cloth>(), The<ClothStage.Journey>(), The<WindZone>());
        // As in the cloth playtest: it hangs, billows in a gusty wind from behind, runs, and then flies.
        journey.Speed = 0f;
        Run(4f + start);
        var calm = wind.Turbulence;
        (wind.Strength, wind.AngleX, wind.Turbulence) = (15f, 15f, 1f);
        Run(3.7f);
        (journey.Speed, wind.Turbulence) = (5f, calm);
        Run(3.2f);
        (journey.Speed, wind.Strength, wind.Turbulence) = (130f, 30f, 0.75f);
        Run(2.5f);
        var (total, worst, showing, seen) = (0, 0, 0, 0);
        var lining = new LiningCount(cape, The<Animator>());
        Run(Frames / Host.FrameRate, () =>
        {
            var (all, pixels) = lining.Count(Camera.Main!);
            seen += all;
            (total, worst, showing) = (total + pixels, Math.Max(worst, pixels), showing + (pixels > 0 ? 1 : 0));
        });
        return (total, worst, showing, seen);
    }

    /// <summary>
    /// Draws the cape's sheet into a depth buffer of the camera's size and counts the pixels at which the nearest cloth
    /// below its yoke turns its lining to the camera, leaving out those beside a pixel of the outer face or of nothing:
    /// the edge of a fold seen side on draws a hairline of either face, which is no fault.
    /// </summary>
    private sealed class LiningCount
    {
        /// <summary>How many balls stand in for each of the wearer's capsules, which hide the cloth behind her.</summary>
        private const int BallsInCapsule = 8;

        private readonly Cloth cape;
        private readonly Animator wearer;
        private readonly float outward;
        private readonly List<(Vector3 Centre, float Radius)> balls = [];
        private float[] depths = [];
        private sbyte[] faces = [];

        public LiningCount(Cloth cape, Animator wearer)
        {
            (this.cape, this.wearer) = (cape, wearer);
            // Which way round the outer face's corners are wound, from its shape as cut.
            var mesh = cape.Pattern.Skin.Mesh;
            var (a, b, c) = Corners(MannequinCape.Rows / 2, MannequinCape.Columns / 2, 0);
            var positions = mesh.Positions;
            var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            outward = Vector3.Dot(cross, mesh.Normals[a]) > 0f ? 1f : -1f;
        }

        public (int All, int Within) Count(Camera camera)
        {
            var (width, height) = ((int)camera.PixelSize.X, (int)camera.PixelSize.Y);
            if (depths.Length != width * height)
            {
                (depths, faces) = (new float[width * height], new sbyte[width * height]);
            }

            Array.Fill(depths, float.PositiveInfinity);
            Array.Clear(faces);
            var eye = camera.Owner.Position;
            for (var row = 0; row < MannequinCape.Rows - 1; row++)
            {
                for (var column = 0; column < MannequinCape.Columns - 1; column++)
                {
                    for (var half = 0; half < 2; half++)
                    {
                        var (a, b, c) = Corners(row, column, half);
                        var (pa, pb, pc) = (World(a), World(b), World(c));
                        var normal = Vector3.Cross(pb - pa, pc - pa) * outward;
                        var isLining = Vector3.Dot(normal, eye - (pa + pb + pc) / 3f) < 0f;
                        // Below the yoke, where the lining isn't faced; and it shades from one to the other between
                        // a faced corner and one that isn't.
                        var faced =
                            isLining && row >= MannequinCape.SewnRows
                                ? new Vector3(Faced(a), Faced(b), Faced(c))
                                : Vector3.One;
                        Fill(
                            camera.WorldToScreen(pa),
                            camera.WorldToScreen(pb),
                            camera.WorldToScreen(pc),
                            faced,
                            width
                        );
                    }
                }
            }

            FindBalls();
            var (all, within) = (0, 0);
            for (var y = 1; y < height - 1; y++)
            {
                for (var x = 1; x < width - 1; x++)
                {
                    var at = y * width + x;
                    var isInside =
                        faces[at] < 0
                        && faces[at - 1] < 0
                        && faces[at + 1] < 0
                        && faces[at - width] < 0
                        && faces[at + width] < 0;
                    if (isInside && !IsHidden(camera, x, y, depths[at]))
                    {
                        all++;
                        within += IsWithinOuterFace(x, y, width) ? 1 : 0;
                    }
                }
            }

            return (all, within);
        }

        /// <summary>
        /// Whether the outer face lies all round a pixel, across the cloth in each of the four directions: a fold seen
        /// through the outer face, rather than the inside of the cape seen past its edge as it billows away from her.
        /// </summary>
        private bool IsWithinOuterFace(int x, int y, int width)
        {
            foreach (var step in (int[])[1, -1, width, -width])
            {
                var at = y * width + x;
                while (at >= 0 && at < faces.Length && faces[at] < 0)
                {
                    at += step;
                }

                if (at < 0 || at >= faces.Length || faces[at] == 0)
                {
                    return false;
                }
            }

            return true;
        }

        private void FindBalls()
        {
            balls.Clear();
            foreach (var capsule in cape.Capsules)
            {
                var from = wearer.Bone(capsule.From)!.PointToWorld(capsule.FromOffset);
                var to = wearer.Bone(capsule.To)!.PointToWorld(capsule.ToOffset);
                for (var ball = 0; ball <= BallsInCapsule; ball++)
                {
                    var along = (float)ball / BallsInCapsule;
                    balls.Add((Vector3.Lerp(from, to, along), Maths.Lerp(capsule.FromRadius, capsule.ToRadius, along)));
                }
            }
        }

        /// <summary>Whether her body lies in front of the cloth at a pixel, at that depth ahead of the camera.</summary>
        private bool IsHidden(Camera camera, int x, int y, float depth)
        {
            var ray = camera.ScreenRay(new Vector2(x + 0.5f, y + 0.5f));
            foreach (var (centre, radius) in balls)
            {
                var along = Vector3.Dot(centre - ray.Origin, ray.Direction);
                var aside = (ray.Origin + ray.Direction * along - centre).LengthSquared();
                var entry = along - MathF.Sqrt(MathF.Max(radius * radius - aside, 0f));
                if (aside < radius * radius && camera.WorldToScreen(ray.Origin + ray.Direction * entry).Z < depth)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>1 where the lining at a point is faced with the outer cloth, and so shows the outer colour; else 0.</summary>
        private static float Faced(int point) =>
            MannequinCape.IsFacing(point / MannequinCape.Columns, point % MannequinCape.Columns) ? 1f : 0f;

        private Vector3 World(int point) => cape.Owner.PointToWorld(cape.Vertices[point]);

        private static (int A, int B, int C) Corners(int row, int column, int half)
        {
            var corner = MannequinCape.PointIndex(row, column);
            var (right, below, across) = (
                corner + 1,
                corner + MannequinCape.Columns,
                corner + MannequinCape.Columns + 1
            );
            return half == 0 ? (corner, right, across) : (corner, across, below);
        }

        /// <param name="faced">For each corner, 1 where it shows the outer colour, and 0 the lining's.</param>
        private void Fill(Vector3 a, Vector3 b, Vector3 c, Vector3 faced, int width)
        {
            if (a.Z <= 0.05f || b.Z <= 0.05f || c.Z <= 0.05f)
            {
                return;
            }

            var height = depths.Length / width;
            var area = Edge(a, b, c.X, c.Y);
            if (MathF.Abs(area) < 1e-6f)
            {
                return;
            }

            var left = Math.Max((int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))), 0);
            var right = Math.Min((int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))), width - 1);
            var bottom = Math.Max((int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))), 0);
            var top = Math.Min((int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))), height - 1);
            for (var y = bottom; y <= top; y++)
            {
                for (var x = left; x <= right; x++)
                {
                    var (px, py) = (x + 0.5f, y + 0.5f);
                    var (wa, wb, wc) = (
                        Edge(b, c, px, py) / area,
                        Edge(c, a, px, py) / area,
                        Edge(a, b, px, py) / area
                    );
                    if (wa < 0f || wb < 0f || wc < 0f)
                    {
                        continue;
                    }

                    var depth = wa * a.Z + wb * b.Z + wc * c.Z;
                    var at = y * width + x;
                    if (depth < depths[at])
                    {
                        var isLining = wa * faced.X + wb * faced.Y + wc * faced.Z < 0.5f;
                        (depths[at], faces[at]) = (depth, (sbyte)(isLining ? -1 : 1));
                    }
                }
            }
        }

        private static float Edge(Vector3 from, Vector3 to, float x, float y) =>
            (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);
    }
}
