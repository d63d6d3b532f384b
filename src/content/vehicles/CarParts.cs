namespace Brightmoor.Content;

/// <summary>The parts that most road vehicles share, each described by a few measures, in metres.</summary>
internal static class CarParts
{
    public static readonly Color White = Color.Hex(0xFFFFFF);
    public static readonly Color Headlamp = Color.Hex(0xFFF4DA);
    public static readonly Color Taillamp = Color.Hex(0xE0262A);
    public static readonly Color Indicator = Color.Hex(0xFFA030);
    public static readonly Color Tinted = Color.Hex(0x1B2838);

    /// <summary>
    /// The glasshouse: glass from the tail of the roof to the foot of the windscreen, a painted roof over it, and
    /// pillars at its corners and at each place given. The rear window slopes down to the tail as the windscreen does
    /// to its foot, so that the pillars at both ends lie along the edges of the glass.
    /// </summary>
    public static VehicleDraft Cabin(
        this VehicleDraft car,
        float belt,
        float roof,
        float width,
        (float Tail, float Back, float Front, float Screen) length,
        float taper = 0.82f,
        params float[] pillars
    )
    {
        var (tail, back, front, screen) = length;
        car.Frame = new WindowFrame(
            belt,
            roof,
            tail,
            back,
            front,
            screen,
            pillars.Length > 0 ? pillars[0] : float.PositiveInfinity,
            width,
            taper
        );
        car.Glass(glass =>
            glass.Hull(
                Tinted,
                HullShape.Cabin,
                new(tail, belt, belt + 0.04f, width, taper),
                new(back, belt, roof, width, taper),
                new(front, belt, roof, width, taper),
                new(screen, belt, belt + 0.04f, width, taper)
            )
        );
        var top = width * taper + 0.05f;
        car.Paint(paint =>
            paint.Hull(
                White,
                HullShape.Car,
                new(back + 0.02f, roof - 0.05f, roof + 0.012f, top - 0.06f),
                new(back + 0.12f, roof - 0.05f, roof + 0.02f, top),
                new(front - 0.1f, roof - 0.05f, roof + 0.02f, top),
                new(front - 0.02f, roof - 0.05f, roof + 0.008f, top - 0.06f)
            )
        );
        // Slender pillars, so that they frame the windows without eating into them.
        var (low, high) = (width / 2f + 0.008f, width * taper / 2f + 0.012f);
        return car.Paint(paint =>
            paint.Mirrored(side =>
            {
                side.Beam(White, (low, belt, screen), (high, roof - 0.02f, front - 0.06f), 0.05f);
                side.Beam(White, (low, belt, tail + 0.02f), (high, roof - 0.02f, back + 0.08f), 0.08f);
                foreach (var pillar in pillars)
                {
                    MiddlePillar(side, pillar, (belt, roof), width, taper, (low + 0.02f, high + 0.02f));
                }
            })
        );
    }

    /// <summary>
    /// A pillar midway along the glass, which bulges out between the belt and the roof: a straight post would sink into
    /// the bulge and leave a gap halfway down, so it runs in short pieces that follow the glass's curve, each lapping
    /// over the next, in one unbroken post from the roof to the beltline.
    /// </summary>
    private static void MiddlePillar(
        MeshBuilder side,
        float z,
        (float Belt, float Roof) height,
        float width,
        float taper,
        (float Low, float High) reach
    )
    {
        const int Pieces = 7;
        const float Thickness = 0.045f;
        var (belt, roof) = (height.Belt, height.Roof - 0.02f);
        var middle = (height.Belt + height.Roof) / 2f;
        var half = (height.Roof - height.Belt) / 2f;
        var path = new Vector3[Pieces + 1];
        for (var index = 0; index <= Pieces; index++)
        {
            var along = index / (float)Pieces;
            var y = Maths.Lerp(belt, roof, along);
            // The glass's section is a superellipse, squarer below its middle than above, narrowed towards the roof.
            var level = Math.Clamp((y - middle) / half, -1f, 1f);
            var squareness = level >= 0f ? HullShape.Cabin.Upper : HullShape.Cabin.Lower;
            var cosine = MathF.Pow(MathF.Abs(level), squareness / 2f);
            var sine = MathF.Sqrt(MathF.Max(1f - cosine * cosine, 0f));
            var glass = MathF.Pow(sine, 2f / squareness) * width / 2f * Maths.Lerp(1f, taper, Maths.Saturate(level));
            var x = MathF.Max(Maths.Lerp(reach.Low, reach.High, along), glass + 0.012f);
            path[index] = new Vector3(x, y, z - 0.04f * along);
        }

        for (var index = 0; index < Pieces; index++)
        {
            var (from, to) = (path[index], path[index + 1]);
            var lap = (to - from).Normalized * (Thickness / 2f);
            side.Beam(White, index == 0 ? from : from - lap, index == Pieces - 1 ? to : to + lap, Thickness);
        }
    }

    /// <summary>
    /// Sections between two, at the places given that lie between them, on the straight line from one to the other: the
    /// body keeps its shape, and has vertices there for a wreck to dent.
    /// </summary>
    public static Station[] Straight(Station from, Station to, float[] at) =>
        [
            .. at.Where(z => z > from.Z && z < to.Z)
                .Select(z =>
                {
                    var share = (z - from.Z) / (to.Z - from.Z);
                    return new Station(
                        z,
                        Maths.Lerp(from.Bottom, to.Bottom, share),
                        Maths.Lerp(from.Top, to.Top, share),
                        Maths.Lerp(from.Width, to.Width, share),
                        Maths.Lerp(from.Taper, to.Taper, share)
                    );
                }),
        ];

    /// <summary>A length along the body in pieces, from back to front, split at the places given that lie within it.</summary>
    public static IEnumerable<(float Back, float Front)> Pieces(float back, float front, float[] splits)
    {
        foreach (var split in splits.Where(z => z > back + 0.01f && z < front - 0.01f))
        {
            yield return (back, split);
            back = split;
        }

        yield return (back, front);
    }

    /// <summary>
    /// Dark wells over the wheels, on both sides of a body of this width, down to its sill. The wheels' rims must stand
    /// proud of the body's sides, or the well hides them.
    /// </summary>
    public static VehicleDraft Arches(this VehicleDraft car, float width, float sill)
    {
        foreach (var wheel in car.Wheels.Where(wheel => wheel.Hub.X > 0f))
        {
            var radius = wheel.Radius * 1.14f;
            var corners = new List<Vector3>();
            var lowest = MathF.Asin(Math.Clamp((sill - wheel.Hub.Y) / radius, -1f, 1f)) * Maths.RadiansToDegrees;
            for (var step = 0; step <= 12; step++)
            {
                var angle = Maths.Lerp(180f - lowest, lowest, step / 12f) * Maths.DegreesToRadians;
                corners.Add(
                    new Vector3(
                        width / 2f + 0.004f,
                        wheel.Hub.Y + MathF.Sin(angle) * radius,
                        wheel.Hub.Z + MathF.Cos(angle) * radius
                    )
                );
            }

            car.Trim(trim => trim.Mirrored(side => side.Face(Palette.Ink, [.. corners])));
        }

        return car;
    }

    /// <summary>A bumper across the whole width, at a place along the length.</summary>
    public static VehicleDraft Bumper(this VehicleDraft car, float z, float width, float height, float depth = 0.16f) =>
        car.Trim(trim => trim.Box(Palette.Asphalt, (width, 0.14f, depth), (0f, height, z), bevel: 0.05f));

    /// <summary>Mirrors that stand out from the foot of the windscreen.</summary>
    public static VehicleDraft Mirrors(this VehicleDraft car, float width, float height, float z) =>
        car.Near(near =>
            near.Paint(paint =>
                paint.Mirrored(side => side.Ellipsoid(White, (0.09f, 0.06f, 0.05f), (width / 2f + 0.06f, height, z)))
            )
        );

    /// <summary>A grille: dark slats in a frame, on a front at this place.</summary>
    public static VehicleDraft Grille(this VehicleDraft car, float z, float width, float height, float at) =>
        car.Trim(trim =>
        {
            trim.Box(Palette.Ink, (width, height, 0.04f), (0f, at, z), bevel: 0.015f);
            if (car.IsNear)
            {
                trim.Row(3, (0f, height / 3.2f, 0f), slat =>
                    slat.Box(Palette.Slate, (width * 0.92f, 0.025f, 0.05f), (0f, at, z + 0.005f))
                );
            }
        });

    /// <summary>A plate, blank, front or back.</summary>
    public static VehicleDraft Plate(this VehicleDraft car, float z, float height) =>
        car.Near(near =>
            near.Enamel(plate => plate.Box(Palette.Ivory, (0.46f, 0.11f, 0.02f), (0f, height, z), bevel: 0.008f))
        );
}
