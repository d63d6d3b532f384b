namespace Brightmoor.Content;

/// <summary>The looks of blood and of cracked glass on the screen. One seed always gives the same mark.</summary>
internal static class ScreenMarks
{
    public const int SplashFrames = 10;

    /// <summary>The frames in which a splash spreads. In the rest it runs down.</summary>
    private const float SpreadFrames = 3f;
    private const int SplashArms = 11;
    private const int Drips = 3;
    private const int CrackRays = 17;
    private const int CrackJoints = 8;
    private const float CrackWidth = 0.0032f;

    private static readonly Vector2 SplashCenter = new(0f, 0.06f);

    public static Material Splash(int seed)
    {
        var sheet = new MarkSheet(SplashFrames, cellSize: 160, spread: 0.1f) { Melt = 0.35f };
        for (sheet.Cell = 0; sheet.Cell < SplashFrames; sheet.Cell++)
        {
            var random = new Rng(seed);
            PaintSplash(sheet, random, size: MathF.Sqrt(Maths.Saturate((sheet.Cell + 1) / SpreadFrames)));
            PaintDrips(
                sheet,
                random,
                run: Maths.Saturate((sheet.Cell + 1 - SpreadFrames) / (SplashFrames - SpreadFrames))
            );
        }

        return sheet
            .ToMaterial()
            .Set("_Core", Color.Hex(0xB5152B, 0.86f))
            .Set("_Edge", Color.Hex(0x6E0A20, 0.95f))
            .Set("_Gloss", 0.6f);
    }

    public static Material Crack(int seed)
    {
        var sheet = new MarkSheet(cells: 1, cellSize: 512, spread: 0.014f);
        var random = new Rng(seed);
        Vector2[][] rays =
        [
            .. Enumerable
                .Range(0, CrackRays)
                .Select(ray => CrackRay(random, turn: (ray + random.Range(-0.42f, 0.42f)) / CrackRays)),
        ];
        foreach (var (index, ray) in rays.Index())
        {
            PaintRay(sheet, random, ray, neighbour: rays[(index + 1) % CrackRays]);
        }

        sheet.Dot(Vector2.Zero, radius: 0.014f);
        return sheet
            .ToMaterial()
            // A white heart in a slate rim and a soft shade, so that it reads on a pale sky and on dark streets alike.
            .Set("_Core", Color.White)
            .Set("_Edge", Color.Hex(0x7088AE, 0.85f))
            .Set("_Shadow", 0.5f);
    }

    private static Vector2 Heading(float turn) => new(float.CosPi(2f * turn), float.SinPi(2f * turn));

    private static void PaintSplash(MarkSheet sheet, Rng random, float size)
    {
        sheet.Dot(SplashCenter, 0.125f * size);
        for (var arm = 0; arm < SplashArms; arm++)
        {
            var heading = Heading((arm + random.Range(-0.35f, 0.35f)) / SplashArms) * size;
            var (length, bulb) = (random.Range(0.14f, 0.29f), random.Range(0.014f, 0.03f) * size);
            var tip = SplashCenter + heading * length;
            sheet.Stroke(SplashCenter + heading * 0.08f, tip, random.Range(0.025f, 0.05f) * size, bulb * 0.3f);
            sheet.Dot(tip, bulb);
            sheet.Dot(tip + heading * random.Range(0.06f, 0.11f) + random.InCircle() * 0.02f, bulb * 0.55f);
        }
    }

    private static void PaintDrips(MarkSheet sheet, Rng random, float run)
    {
        for (var drip = 0; drip < Drips && run > 0f; drip++)
        {
            var top = SplashCenter + new Vector2((drip - 1) * 0.085f + random.Range(-0.015f, 0.015f), -0.06f);
            var bottom = top - Vector2.UnitY * random.Range(0.2f, 0.44f) * MathF.Sqrt(run);
            sheet.Stroke(top, bottom, 0.016f, 0.009f);
            sheet.Dot(bottom, 0.017f);
        }
    }

    /// <summary>The joints of one fracture, closer together near the blow.</summary>
    private static Vector2[] CrackRay(Rng random, float turn)
    {
        var length = random.Range(0.16f, 0.48f);
        return
        [
            .. Enumerable
                .Range(0, CrackJoints + 1)
                .Select(joint =>
                    Heading(turn + random.Range(-0.0035f, 0.0035f))
                    * length
                    * MathF.Pow(joint / (float)CrackJoints, 1.5f)
                ),
        ];
    }

    /// <summary>
    /// A fracture that is widest at the blow and tapers to nothing at its end: past the middle its half-width falls
    /// below the mark's edge, so that only its shade goes on, and that too thins out before the tip.
    /// </summary>
    private static void PaintRay(MarkSheet sheet, Rng random, Vector2[] ray, Vector2[] neighbour)
    {
        static float HalfWidth(float along) => CrackWidth * (1.3f - 2.2f * MathF.Pow(along, 1.3f));

        for (var joint = 1; joint <= CrackJoints; joint++)
        {
            var (from, to) = ((joint - 1) / (float)CrackJoints, joint / (float)CrackJoints);
            sheet.Stroke(ray[joint - 1], ray[joint], HalfWidth(from), HalfWidth(to));
            var left = 1f - to;
            if (random.Chance(left * left * 0.9f))
            {
                sheet.Stroke(ray[joint], neighbour[joint], HalfWidth(to) * 0.6f, -CrackWidth * 0.5f);
            }
        }
    }
}
