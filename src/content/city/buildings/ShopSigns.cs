/*
 * Builds one mesh of boards and awnings for each catalogue variation that has shops, during static
 * initialisation, and shares it among the buildings of that variation. Build goes round the four
 * sides cell by cell, and its local function Shop picks a picture number, places a board and
 * sometimes adds an awning. PaintBoards paints the names in Shops into one sheet, which the shared
 * Material shows. Hang then only has to attach a renderer.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The name boards and awnings over a building's shops. Which shops they are goes by where it stands.</summary>
public static class ShopSigns
{
    private const int Columns = 2;
    private const float BoardHeight = 3.4f;
    private const int AwningStripes = 7;

    /// <summary>
    /// The names alternate between capitals and mixed case, in step with the odd and even picture
    /// numbers that Build deals out. Keep the count a multiple of Columns, as the sheet's rows come
    /// from a whole-number division: 16 / 2 = 8.
    /// </summary>
    private static readonly (string Name, uint Board, uint Letters)[] Shops =
    [
        ("EARLY HERON CAFE", 0x6C4430, 0xF8E8C8),
        ("Dog-Ear Books", 0x2C5C50, 0xF4DC98),
        ("NOODLE LANTERN", 0xB84038, 0xFFF0D0),
        ("Crust & Crumb", 0xD8A048, 0x48301C),
        ("QUAYSIDE CHEMIST", 0x2C9088, 0xFFFFFF),
        ("Posy Corner", 0xC87084, 0xFFF8F0),
        ("SPOKE & BELL", 0x34588C, 0xF8D070),
        ("Orchard Row", 0x5C9450, 0xFFF8E0),
        ("SECOND SPIN", 0x50306C, 0xF8B070),
        ("Two Scoops", 0x68B0C0, 0xFFFFFF),
        ("NUTS & BOLTS", 0xD07038, 0xFFF4E0),
        ("Hem & Haw Tailors", 0x303848, 0xE8D8B0),
        ("THE SALTY OAR", 0x244868, 0xF0F0E8),
        ("Slice of Moor", 0xA03C34, 0xF8DC80),
        ("SUDS LAUNDRY", 0x4C84C4, 0xFFFFFF),
        ("Short Back & Sides", 0x3C4444, 0xF8F0E0),
    ];

    /// <summary>
    /// Lies in catalogue order and is read by variation.Index, so the two must agree. An entry is
    /// null where the style has no shops.
    /// </summary>
    private static readonly Mesh?[] Meshes = [.. BuildingCatalogue.All.Select(Build)];

    /// <summary>
    /// Must stay below Shops, which its initialiser reads. With culling off, an awning is drawn
    /// from below as well as from above.
    /// </summary>
    public static Material Material { get; } =
        new Material("billboard")
        {
            Name = "Shop signs",
            Cull = CullMode.Off,
            MainTexture = PaintBoards(),
        }
            .Set("_Sheet", new Vector2(Columns, Shops.Length / Columns))
            .Set("_Appearing", new Vector2(75f, 90f));

    /// <summary>Gives a building its signs, if it has shops.</summary>
    public static void Hang(SceneObject building, BuildingVariation variation)
    {
        var mesh = Meshes[variation.Index];
        if (mesh != null)
        {
            new SceneObject("Shop signs", building) { Tag = Tags.SignBoard }.Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = Material,
                    Shadows = ShadowCasting.Off,
                }
            );
        }
    }

    private static Texture PaintBoards() =>
        SignWriter.Paint("Shop signs", new Int2(512, 64), Columns, Shops, static (board, shop) =>
            board.Fill(shop.Board).Words(shop.Letters, shop.Name, 256f, 47f, 42f, isCentred: true)
        );

    private static Mesh? Build(BuildingVariation variation)
    {
        if (!FacadeStyles.Of(variation).HasShops)
        {
            return null;
        }

        var mesh = new MeshBuilder($"{variation.Name} signs");
        // The seed makes a variation's signs repeatable. Pictures and awnings draw from this one
        // stream, so an extra draw in Shop would change the shops after it.
        var rng = new Rng(variation.Index);
        var awningChance = variation.Family == FacadeFamily.Glass ? 0f : 0.5f;
        var picture = 1;
        for (var side = 0; side < 4; side++)
        {
            // Sides 0 and 2 are Wide cells long and lie half of Size.Z from the middle; sides 1
            // and 3 are Deep cells long and lie half of Size.X away.
            var (cells, across) =
                side % 2 == 0 ? (variation.Wide, variation.Size.Z) : (variation.Deep, variation.Size.X);
            mesh.At(
                default,
                wall =>
                    wall.Row(cells, (CityMeasures.BuildingCell, 0f, 0f), cell => cell.At((0f, 0f, across / 2f), Shop)),
                turn: (0f, side * 90f, 0f)
            );
        }

        return mesh.Build();

        void Shop(MeshBuilder front)
        {
            // The step is odd, so neighbours differ and the numbers alternate between even and
            // odd: from 1, a draw of 2 gives 1 + 1 + 4 = 6. The count runs on round the corners.
            picture += 1 + 2 * rng.Range(0, 3);
            front.Pictured(picture, glow: 1.1f, board => board.Plate(Color.White, 6f, 0.75f, (0f, BoardHeight, 0.12f)));
            if (rng.Chance(awningChance))
            {
                Awning(front, picture);
            }
        }
    }

    /// <summary>Striped in ivory and the colour of the board's corner.</summary>
    private static void Awning(MeshBuilder front, int picture)
    {
        const float Width = 7f;
        (float Out, float Height, Vector3 Normal)[] profile =
        [
            (0f, 3f, new(0f, 1f, 0.4f)),
            (1.3f, 2.55f, new(0f, 1f, 0.6f)),
            (1.32f, 2.3f, Vector3.Forward),
        ];
        for (var stripe = 0; stripe < AwningStripes; stripe++)
        {
            var isColoured = stripe % 2 == 0;
            // Set before the stripe's vertices are added, so that they carry it. Ivory stripes
            // carry 0, which no shop has, as picture starts at 1 and grows.
            front.WithExtra(new Vector4(0f, 0f, 0.1f, isColoured ? picture : 0f));
            var first = front.VertexCount;
            foreach (var (reach, height, normal) in profile)
            {
                for (var edge = stripe; edge <= stripe + 1; edge++)
                {
                    // Seven stripes over 7 m are 1 m each, from -3.5 to 3.5; stripes 0, 2, 4 and 6
                    // are coloured, so both ends match.
                    var at = new Vector3(Width * edge / AwningStripes - Width / 2f, height, reach);
                    front.Vertex(at, normal, isColoured ? Color.White : Palette.Ivory);
                }
            }

            // A stripe has six vertices of its own, two for each profile point, as its colour
            // differs from its neighbour's. Corner is first, then first + 2: the slope, then the
            // hanging edge.
            for (var corner = first; corner < first + 4; corner += 2)
            {
                front.Join(corner, corner + 2, corner + 3);
                front.Join(corner, corner + 3, corner + 1);
            }
        }
    }
}
