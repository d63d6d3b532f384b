namespace Brightmoor.Engine.Tests;

public sealed class ClothTests : IDisposable
{
    private const int Side = 8;
    private const float Spacing = 0.1f;
    private const float HemWidth = (Side - 1) * Spacing;

    /// <summary>The width of a tapered sheet at its pins, for each metre of its hem.</summary>
    private const float TopShare = 0.3f;

    private readonly HeadlessHost host = new();
    private readonly SceneObject wearer;
    private readonly Cloth cloth;

    public ClothTests()
    {
        var puppet = Puppet.Stand();
        wearer = puppet.Owner;
        var pattern = new ClothPattern(new Skin(LinedSheet(), puppet.Skeleton!), pins: point => point.Y > 0.99f);
        cloth = new SceneObject("Cloth", wearer).Add<SkinnedRenderer>().Owner.Add(new Cloth { Pattern = pattern });
    }

    private Vector3 Hem => cloth.Vertices[^(Side / 2)];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALiningIsTheSameSheetFacingTheOtherWay()
    {
        host.Step();
        var drawn = cloth.Renderer.Bake();
        Assert.Equal(Side * Side, cloth.Vertices.Length);
        Near.Equal(Vector3.Back, drawn.Normals[20], 0.01f);
        Near.Equal(Vector3.Forward, drawn.Normals[20 + Side * Side], 0.01f);
    }

    [Fact]
    public void AThickClothDrawsItsFacesApartAndClosesItsFreeEdgesFacingOutwards()
    {
        cloth.Thickness = 0.02f;
        host.Step();
        var drawn = cloth.Renderer.Bake();
        Assert.Equal(0.02f, Vector3.Distance(drawn.Positions[20], drawn.Positions[20 + Side * Side]), 0.001f);

        // The sides and the hem are closed, and the pinned top is left open, as it is sewn on.
        var sheet = LinedSheet().Indices().Length;
        var rim = drawn.Indices()[sheet..].ToArray().Chunk(3).ToArray();
        Assert.Equal(3 * (Side - 1) * 2, rim.Length);
        var middle = drawn.Bounds.Center;
        Assert.All(rim, corners =>
        {
            var (a, b, c) = (drawn.Positions[corners[0]], drawn.Positions[corners[1]], drawn.Positions[corners[2]]);
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3f - middle) > 0f);
        });
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void InertiaSaysWhetherTravelIsFelt(float inertia, bool streams)
    {
        cloth.Inertia = inertia;
        for (var frame = 0; frame < 100; frame++)
        {
            wearer.Position += Vector3.Forward * 300f / host.FrameRate;
            host.Step();
        }

        Assert.Equal(streams ? -0.7f : 0f, Hem.Z, 0.12f);
    }

    [Fact]
    public void ATeleportLaysItOutAgainRoundTheNewPoseAsItLayRoundTheOld()
    {
        for (var frame = 0; frame < 100; frame++)
        {
            wearer.Position += wearer.Forward * 40f / host.FrameRate;
            host.Step();
        }

        var streaming = cloth.Vertices.ToArray();
        wearer.SetPose(new Vector3(500f, 0f, -300f), Quaternion.FromEuler(0f, 130f, 0f));
        host.Step();
        for (var point = 0; point < streaming.Length; point++)
        {
            Near.Equal(streaming[point], cloth.Vertices[point], 0.02f);
        }

        // Going on at the same speed the new way, it doesn't swing across to it.
        for (var frame = 0; frame < 10; frame++)
        {
            wearer.Position += wearer.Forward * 40f / host.FrameRate;
            host.Step();
            Assert.True(MathF.Abs(Hem.X - streaming[^(Side / 2)].X) < 0.1f, $"the hem at {Hem}");
        }
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.2f, false)]
    public void InFastAirABoundSideFluttersButARawOneRollsOverOntoTheClothBesideIt(float bound, bool rolls)
    {
        // Narrow at its pins and wide at its hem, and not held open, so that fast air folds its sides in.
        cloth.BoundEdges = bound;
        var sharpest = StreamTapered(frames: 100);
        Assert.True(sharpest > 90f == rolls, $"its sides folded over by {sharpest:0} degrees at most");
    }

    /// <summary>
    /// Fast air folds a raw side of a sheet narrow at its pins right over onto itself, but no further than the sharpest
    /// fold allowed between two triangles: a panel one step wide can't turn its lining out between two others.
    /// </summary>
    [Fact]
    public void InFastAirNoTwoTrianglesFoldSharperThanItsHingesAllow()
    {
        var skeleton = cloth.Pattern.Skin.Skeleton;
        cloth.Pattern = new ClothPattern(new Skin(LinedSheet(TopShare), skeleton), pins: point => point.Y > 0.99f);
        var (sharpest, side) = (0f, 0f);
        for (var frame = 0; frame < 100; frame++)
        {
            wearer.Position += Vector3.Forward * 300f / host.FrameRate;
            host.Step();
            (sharpest, side) = (MathF.Max(sharpest, SharpestFold()), MathF.Max(side, SideFold()));
        }

        Assert.True(side > 90f, $"its raw sides to roll over, but they bent by {side:0} degrees at most");
        Assert.InRange(sharpest, 90f, 130f);
    }

    /// <summary>In degrees: the sharpest that it folds between two triangles that share an edge.</summary>
    private float SharpestFold()
    {
        var (points, surface) = (cloth.Vertices.ToArray(), cloth.Pattern.Surface);
        Vector3 Normal(Int3 triangle) =>
            Vector3.Cross(points[triangle.Y] - points[triangle.X], points[triangle.Z] - points[triangle.X]).Normalized;

        var most = 0f;
        foreach (var triangles in surface.TrianglesAtEdge.Where(triangles => triangles.Count() == 2))
        {
            var (first, second) = (
                Normal(surface.Triangles[triangles.First()]),
                Normal(surface.Triangles[triangles.Last()])
            );
            most = MathF.Max(
                most,
                MathF.Acos(Math.Clamp(Vector3.Dot(first, second), -1f, 1f)) * Maths.RadiansToDegrees
            );
        }

        return most;
    }

    [Fact]
    public void ARolledSideUnrollsOnceBoundAndStillAgain()
    {
        StreamTapered(frames: 100);
        Assert.True(SideFold() > 90f, $"the stream to roll its sides over, not fold them by {SideFold():0} degrees");
        cloth.BoundEdges = 0.2f;
        host.Run(6f);
        Assert.True(SideFold() < 8f, $"its sides still fold over by {SideFold():0} degrees");
    }

    /// <returns>The sharpest that its sides folded over, in degrees.</returns>
    private float StreamTapered(int frames)
    {
        var skeleton = cloth.Pattern.Skin.Skeleton;
        cloth.Pattern = new ClothPattern(new Skin(LinedSheet(TopShare), skeleton), pins: point => point.Y > 0.99f);
        var sharpest = 0f;
        for (var frame = 0; frame < frames; frame++)
        {
            wearer.Position += Vector3.Forward * 300f / host.FrameRate;
            host.Step();
            sharpest = MathF.Max(sharpest, SideFold());
        }

        return sharpest;
    }

    /// <summary>In degrees: the sharpest that either side bends, one step in from its edge, below its pins.</summary>
    private float SideFold()
    {
        var points = cloth.Vertices;
        var most = 0f;
        for (var row = 1; row < Side; row++)
        {
            foreach (var (edge, inner, beyond) in new[] { (0, 1, 2), (Side - 1, Side - 2, Side - 3) })
            {
                var (a, b, c) = (points[row * Side + edge], points[row * Side + inner], points[row * Side + beyond]);
                most = MathF.Max(
                    most,
                    MathF.Acos(Math.Clamp(Vector3.Dot((b - a).Normalized, (c - b).Normalized), -1f, 1f))
                        * Maths.RadiansToDegrees
                );
            }
        }

        return most;
    }

    [Theory]
    [InlineData(0f, 0f, 0.6f)]
    [InlineData(1f, 0.8f, 1.05f)]
    public void FastAirHoldsItOpenToTheShareOfItsWidthAskedForAndNoWider(float heldOpen, float least, float most)
    {
        // Narrow at its pins and wide at its hem, as a cape is, so that its sides are free to fold in.
        var skeleton = cloth.Pattern.Skin.Skeleton;
        cloth.Pattern = new ClothPattern(new Skin(LinedSheet(TopShare), skeleton), pins: point => point.Y > 0.99f);
        cloth.HeldOpen = heldOpen;
        for (var frame = 0; frame < 100; frame++)
        {
            wearer.Position += Vector3.Forward * 300f / host.FrameRate;
            host.Step();
        }

        // Left to itself it closes up towards the width of its pins; held open, it keeps nearly its width as cut.
        var share = Vector3.Distance(cloth.Vertices[Side * (Side - 1)], cloth.Vertices[Side * Side - 1]) / HemWidth;
        Assert.InRange(share, least, most);
    }

    [Theory]
    [InlineData(0f, 90f, 1f)]
    [InlineData(0.3f, 90f, 1.3f)]
    [InlineData(0.3f, 0f, 1f)]
    public void FastAirAlongItsDropDrawsItOutLongerByTheShareAskedForButNoWiderAndStillAirGivesThatBack(
        float longer,
        float pitch,
        float drawnOut
    )
    {
        // Pitched over by 90 degrees he flies head first, with the air running down it from the pins; upright, the air
        // blows across it.
        cloth.StreamsLonger = longer;
        wearer.Rotation = Quaternion.FromEuler(pitch, 0f, 0f);
        for (var frame = 0; frame < 100; frame++)
        {
            wearer.Position += Vector3.Forward * 300f / host.FrameRate;
            host.Step();
        }

        var drop = (Side - 1) * Spacing;
        Assert.Equal(drop * drawnOut, Vector3.Distance(cloth.Vertices[Side / 2], Hem), 0.07f);
        var width = Vector3.Distance(cloth.Vertices[Side * (Side - 1)], cloth.Vertices[Side * Side - 1]);
        Assert.True(width < HemWidth * 1.05f, $"its hem {width:0.00} m wide");

        host.Step((int)host.FrameRate * 3);
        Assert.Equal(drop, Vector3.Distance(cloth.Vertices[Side / 2], Hem), 0.02f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.3f, true)]
    public void PressedUpAgainstItsRiseLimitInAFallItsSidesHangOnlyIfTheyFallAway(float fallAway, bool hang)
    {
        var skeleton = cloth.Pattern.Skin.Skeleton;
        cloth.Pattern = new ClothPattern(new Skin(LinedSheet(TopShare), skeleton), pins: point => point.Y > 0.99f);
        (cloth.HeldOpen, cloth.Rise, cloth.SidesFallAway) = (1f, 0f, fallAway);
        var least = float.MaxValue;
        for (var frame = 0; frame < 100; frame++)
        {
            wearer.Position += Vector3.Down * 60f / host.FrameRate;
            host.Step();
            var corners = (cloth.Vertices[Side * (Side - 1)].Y + cloth.Vertices[Side * Side - 1].Y) / 2f;
            least = frame >= 50 ? MathF.Min(least, cloth.Vertices[Side * Side - Side / 2].Y - corners) : least;
        }

        // Lifted flat against the limit, it would stand out from the pins like a yoke; bowed over, its hem's corners hang
        // below its middle.
        Assert.True(hang ? least > 0.1f : least < 0.05f, $"the hem's corners at least {least} m below its middle");
    }

    [Theory]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(0f, false)]
    public void ARiseLimitKeepsAWindFromBelowFromLiftingItOverThePins(float rise, bool liftsOver)
    {
        cloth.Rise = rise;
        new SceneObject("Updraught").Add(new WindZone { Strength = 40f, AngleX = -90f });
        host.Run(2f);
        var highest = cloth.Vertices.ToArray().Max(vertex => vertex.Y);
        Assert.True(liftsOver ? highest > 1.3f : highest < 1.01f, $"the highest point at {highest}");
    }

    [Fact]
    public void ARiseLimitHoldsAgainstTheSkyWhenTheWearerBendsOver()
    {
        cloth.Rise = 0f;
        wearer.Require<Animator>().Bone(HumanBone.Hips)!.LocalEuler = new Vector3(70f, 0f, 0f);
        new SceneObject("Updraught").Add(new WindZone { Strength = 40f, AngleX = -90f });
        host.Run(2f);
        var vertices = cloth.Vertices.ToArray();
        var pins = vertices[..Side].Max(vertex => vertex.Y);
        var highest = vertices[Side..].Max(vertex => vertex.Y);
        Assert.True(highest < pins + 0.01f, $"the highest point at {highest}, the pins at {pins}");
    }

    [Fact]
    public void InAPauseOnlyClothOnUnscaledTimeMovesAndItsOwnWindShutsOutTheZones()
    {
        new SceneObject("Wind").Add(new WindZone { Strength = 30f, AngleY = 90f });
        Clock.Scale = 0f;
        host.Run(1f);
        Near.Equal(new Vector3(0.4f, 0.3f, 0f), Hem);

        (cloth.UsesUnscaledTime, cloth.OwnWind) = (true, new WindSettings(30f, AngleY: 180f));
        host.Run(2f);
        Assert.True(Hem is { Z: < -0.5f, X: > 0.25f and < 0.55f }, $"{Hem}");

        cloth.Reset();
        host.Step();
        Near.Equal(new Vector3(0.4f, 0.3f, 0f), Hem);
    }

    [Fact]
    public void ALayOutHangsItInItsAirAtOnceWithoutWaitingForFrames()
    {
        host.Run(1f);
        cloth.OwnWind = new WindSettings(30f, AngleY: 180f);
        cloth.LayOut(2f);
        Assert.True(Hem is { Z: < -0.5f, X: > 0.25f and < 0.55f }, $"{Hem}");

        cloth.OwnWind = null;
        cloth.LayOut(0f);
        Near.Equal(new Vector3(0.4f, 0.3f, 0f), Hem);
    }

    [Fact]
    public void AtSpeedItsHemFluttersInACurveRatherThanStreamingAsAStraightEdge()
    {
        cloth.HeldOpen = 1f;
        var bows = new List<float>();
        for (var frame = 0; frame < 150; frame++)
        {
            wearer.Position += Vector3.Forward * 130f / host.FrameRate;
            host.Step();
            if (frame >= 100)
            {
                bows.Add(Bow());
            }
        }

        // It curves all the time, by some centimetres, and no two moments alike.
        Assert.True(bows.Min() > 0.03f, $"the hem straightened out to within {bows.Min():0.000} m");
        Assert.True(bows.Max() - bows.Min() > 0.03f, "the hem to flutter");
    }

    /// <summary>How far the hem strays from the straight line between its corners, at most.</summary>
    private float Bow()
    {
        var hem = cloth.Vertices[(Side * (Side - 1))..(Side * Side)];
        var (first, last) = (hem[0], hem[^1]);
        var along = Vector3.Normalize(last - first);
        var most = 0f;
        foreach (var point in hem)
        {
            var offset = point - first;
            most = MathF.Max(most, (offset - along * Vector3.Dot(offset, along)).Length());
        }

        return most;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void ItLiesOnTheGroundUnderItRatherThanPassingThroughAndFallsAgainWithout(float slope)
    {
        // Pleated, as a cape is, so that it has folds to fall into. The ground comes up to its lower third, which falls
        // onto it.
        var skeleton = cloth.Pattern.Skin.Skeleton;
        cloth.Pattern = new ClothPattern(new Skin(LinedSheet(pleats: 0.04f), skeleton), pins: point => point.Y > 0.99f);
        host.Run(3f);
        var normal = Quaternion.FromEuler(slope, 0f, 0f) * Vector3.Up;
        var ground = new ClothGround(new Vector3(0.4f, 0.5f, 0f), normal);
        cloth.Ground = ground;
        host.Run(3f);
        var above = cloth.Vertices.ToArray().Min(vertex => Vector3.Dot(vertex - ground.Point, normal));
        Assert.InRange(above, cloth.Clearance - 0.005f, cloth.Clearance + 0.05f);
        var hemAbove = Vector3.Dot(Hem - ground.Point, normal);
        Assert.True(
            hemAbove < cloth.Clearance + 0.03f,
            $"the hem to lie on the ground, not {hemAbove:0.000} m over it"
        );

        cloth.Ground = null;
        host.Run(4f);
        Assert.True(Hem.Y < ground.Point.Y - 0.05f, $"the hem to fall from where the ground was, not stay at {Hem}");
    }

    [Fact]
    public void ItHangsAlikeAtTenAndSixtyFramesASecond()
    {
        // Pleated, and longer than the sheet, so that its weight has folds to pull out.
        var skeleton = cloth.Pattern.Skin.Skeleton;
        cloth.Pattern = new ClothPattern(new Skin(LinedSheet(rows: 3 * Side, pleats: 0.04f), skeleton), pins: point =>
            point.Y > 0.99f
        );
        host.FrameRate = 60f;
        host.Run(8f);
        var quick = cloth.Vertices.ToArray();
        host.FrameRate = 10f;
        host.Run(8f);
        Assert.All(Enumerable.Range(0, quick.Length), point => Near.Equal(quick[point], cloth.Vertices[point], 0.001f));
    }

    [Fact]
    public void OnceStillAgainItSettlesBackIntoTheFoldsOfItsCut()
    {
        // Tapered, so that its weight alone would leave its pleats pulled out flat and gathered up unevenly.
        var skeleton = cloth.Pattern.Skin.Skeleton;
        cloth.Pattern = new ClothPattern(
            new Skin(LinedSheet(TopShare, rows: 3 * Side, pleats: 0.04f), skeleton),
            pins: point => point.Y > 0.99f
        );
        host.Run(4f);
        var asMade = PleatDepth();

        // A stream smooths the pleats out.
        for (var frame = 0; frame < 100; frame++)
        {
            wearer.Position += Vector3.Forward * 130f / host.FrameRate;
            host.Step();
        }

        Assert.True(PleatDepth() < 0.5f * asMade, $"the stream left pleats {PleatDepth():0.000} m deep");
        host.Run(8f);
        Assert.True(PleatDepth() > 0.95f * asMade, $"pleats {PleatDepth():0.000} m deep, as made {asMade:0.000} m");
    }

    /// <summary>How far, on average, each point of the hem stands out from the next one along it.</summary>
    private float PleatDepth()
    {
        var hem = cloth.Vertices[^Side..].ToArray();
        var normal = Vector3.Normalize(Vector3.Cross(hem[^1] - hem[0], Vector3.Up));
        return Enumerable
            .Range(1, Side - 1)
            .Average(point => MathF.Abs(Vector3.Dot(hem[point] - hem[point - 1], normal)));
    }

    [Fact]
    public void AClothFoldedUnderItselfIsPushedApartIntoTwoLayersAndItsNeighboursAreLeftAlone()
    {
        // Its lower half is turned up behind its upper half, a hair's breadth away.
        var pattern = cloth.Pattern;
        var contact = new ClothSelfContact(pattern);
        var rest = pattern.Surface.Points;
        var points = new Vector3[pattern.PointCount];
        for (var point = 0; point < points.Length; point++)
        {
            var (row, column) = (point / Side, point % Side);
            points[point] = row < Side / 2 ? rest[point] : rest[(Side - 1 - row) * Side + column] with { Z = -0.002f };
        }

        var pins = points[..Side].ToArray();
        for (var pass = 0; pass < 10; pass++)
        {
            contact.Separate(points, scale: 1f);
        }

        Assert.Equal(pins, points[..Side]);
        for (var point = 0; point < points.Length; point++)
        {
            for (var other = point + 1; other < points.Length; other++)
            {
                var (apart, asCut) = (
                    Vector3.Distance(points[point], points[other]),
                    Vector3.Distance(rest[point], rest[other])
                );
                Assert.True(
                    asCut < 1.5f * contact.Gap || apart > 0.95f * contact.Gap,
                    $"points {point} and {other} are {apart:0.000} m apart"
                );
            }
        }

        // Along the fold, each point lies beside its neighbour as cut, which the links keep apart.
        Assert.True(Vector3.Distance(points[3 * Side + 2], points[4 * Side + 2]) < 0.01f);
    }

    [Fact]
    public void NoAbuseTearsItOffAndItSettlesAfterwards()
    {
        var random = new Rng(3);
        var zone = new SceneObject("Wind").Add<WindZone>();
        for (var frame = 0; frame < 500; frame++)
        {
            zone.Strength = frame % 50 == 0 ? float.NaN : random.Range(0f, 1000f);
            wearer.SetPose(wearer.Position + random.InSphere() * 30f, Quaternion.FromEuler(random.InSphere() * 180f));
            host.Stall(random.Range(0.0005f, 0.2f));
            Assert.All(cloth.Vertices.ToArray(), vertex => Assert.True(Vector3.Distance(vertex, Vector3.Up) < 1.5f));
        }

        (zone.Enabled, wearer.Rotation) = (false, Quaternion.Identity);
        host.Run(10f);
        Near.Equal(new Vector3(0.4f, 0.3f, 0f), Hem, 0.05f);
        Assert.Equal(0, Allocations.WhenWarm(() => host.Step()));
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 180f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, 30f)]
    public void AClothCutSymmetricallyStaysSymmetricUnderSymmetricForces(float wind, float windFrom, float slope)
    {
        // Its columns mirror each other about its middle, and so do the diagonals that split its squares. Still, it is let
        // down onto the ground as a wearer lies down; in a wind, its gusts and ripples sway it, so only its lean over a
        // while counts.
        var skeleton = cloth.Pattern.Skin.Skeleton;
        cloth.Pattern = new ClothPattern(new Skin(MirroredSheet(), skeleton), pins: point => point.Y > 0.99f);
        new SceneObject("Wind").Add(
            new WindZone
            {
                Strength = 8f * wind,
                AngleY = windFrom,
                Turbulence = 0.3f,
            }
        );
        host.Run(1f);
        if (wind == 0f)
        {
            cloth.Ground = new ClothGround(new Vector3(0f, 0.2f, 0f), Quaternion.FromEuler(slope, 0f, 0f) * Vector3.Up);
            for (var frame = 0; frame < 60; frame++)
            {
                wearer.Position += Vector3.Down * 0.5f / 60f;
                host.Step();
            }
        }

        var middle = (MirroredColumns - 1) * Spacing / 2f;
        var (leans, mostOutOfMirror) = (new List<float>(), 0f);
        for (var frame = 0; frame < 240; frame++)
        {
            host.Step();
            var points = cloth.Vertices.ToArray();
            leans.Add(points.Average(point => point.X) - middle);
            mostOutOfMirror = Enumerable
                .Range(0, points.Length)
                .Max(point =>
                {
                    var column = point % MirroredColumns;
                    var mirror = points[point - column + MirroredColumns - 1 - column];
                    return Vector3.Distance(points[point], mirror with { X = 2f * middle - mirror.X });
                });
        }

        var lean = leans.Average();
        Assert.True(MathF.Abs(lean) < 0.005f, $"it leans {lean:0.0000} m to one side");
        Assert.True(wind > 0f || mostOutOfMirror < 0.002f, $"a point lies {mostOutOfMirror:0.0000} m out of mirror");
    }

    /// <summary>A sheet with a middle column, to mirror itself about.</summary>
    private const int MirroredColumns = Side + 1;

    private static Mesh MirroredSheet()
    {
        const int columns = MirroredColumns;
        var points = Enumerable.Range(0, columns * Side).ToArray();
        Vector3[] face =
        [
            .. points.Select(point => new Vector3(point % columns * Spacing, 1f - point / columns * Spacing, 0f)),
        ];
        int[] front =
        [
            .. points
                .Where(point => point % columns < columns - 1 && point / columns < Side - 1)
                .SelectMany(point =>
                    point % columns < columns / 2
                        ? new[] { point, point + 1, point + columns + 1, point, point + columns + 1, point + columns }
                        : new[] { point, point + 1, point + columns, point + 1, point + columns + 1, point + columns }
                ),
        ];
        return new Mesh()
            .SetPositions([.. face, .. face])
            .SetIndices([.. front, .. front.Reverse().Select(index => index + face.Length)])
            .SetBoneWeights([.. Enumerable.Repeat(BoneWeights.Single(0), face.Length * 2)]);
    }

    /// <param name="topShare">How wide its top edge is, for each metre of its hem.</param>
    /// <param name="pleats">How deep its pleats are at the hem, each column standing out from its neighbours.</param>
    private static Mesh LinedSheet(float topShare = 1f, int rows = Side, float pleats = 0f)
    {
        var points = Enumerable.Range(0, Side * rows).ToArray();
        Vector3[] face =
        [
            .. points.Select(point =>
            {
                var (middle, widening) = (
                    (Side - 1) * Spacing / 2f,
                    Maths.Lerp(topShare, 1f, point / Side / (rows - 1f))
                );
                var across = middle + (point % Side * Spacing - middle) * widening;
                var pleat = pleats * (point % Side % 2 * 2 - 1) * (point / Side) / (rows - 1f);
                return new Vector3(across, 1f - point / Side * Spacing, pleat);
            }),
        ];
        int[] front =
        [
            .. points
                .Where(point => point % Side < Side - 1 && point / Side < rows - 1)
                .SelectMany(point =>
                    new[] { point, point + 1, point + Side + 1, point, point + Side + 1, point + Side }
                ),
        ];
        return new Mesh()
            .SetPositions([.. face, .. face])
            .SetIndices([.. front, .. front.Reverse().Select(index => index + face.Length)])
            .SetBoneWeights([.. Enumerable.Repeat(BoneWeights.Single(0), face.Length * 2)]);
    }
}
