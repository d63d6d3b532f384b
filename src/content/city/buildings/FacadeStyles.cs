/*
 * Holds the window layouts, colour schemes and surface settings of seven facade styles, and picks
 * one of them for a building variation. Of looks at the family first and then at the size in
 * cells. FacadeLooks calls it for each catalogue entry to fill its table, and ShopSigns calls it
 * to learn whether a variation has shops, so a change of choice here moves both the look and the
 * signs. Static fields are set in the order they are written, so Brick must stay above Terrace and
 * Stucco, which read it.
 */
namespace Brightmoor.Content;

/// <summary>The city's architecture: the four families, and plainer cousins for houses and warehouses.</summary>
public static class FacadeStyles
{
    /// <summary>
    /// Like the other styles here, this lists four layouts and eight schemes, the numbers that
    /// FacadeLooks writes to a row. A ninth scheme would never reach the table, and with seven the
    /// first would be used twice. A fifth layout would be left out too, yet would still count in
    /// the average that Glazing takes.
    /// </summary>
    public static readonly FacadeStyle Glass = new(
        [
            new(Bays: 4, Width: 1.88f, Sill: 0.5f, Head: 3.7f) { Recess = 0.04f, Spandrels = 0.8f },
            new(Bays: 3, Width: 2.55f, Sill: 0.9f, Head: 3.6f) { Recess = 0.04f },
            new(Bays: 3, Width: 2.1f, Sill: 0.4f, Head: 3.7f) { Recess = 0.09f, Spandrels = 1f },
            new(Bays: 2, Width: 3.86f, Sill: 0.12f, Head: 3.88f) { Recess = 0.04f, Spandrels = 0.5f },
        ],
        // Blue, cyan, smoked, green, bronze and silver glass, so that a district of towers under a blue sky, which
        // every pane mirrors, is not all one blue.
        [
            new(0x5A7C9C, 0xB9C6D2, 0x9CC0DC),
            new(0xDDE2E4, 0xE8ECEC, 0x86CFDC),
            new(0x546480, 0x66748A, 0xA09C98),
            new(0x4E8088, 0xBACCCA, 0x9CCCA8),
            new(0xB89C7C, 0xD8C4A0, 0xD4B48C),
            new(0xB4C0CC, 0xD8DEE4, 0xC4E0F4),
            new(0x7E776C, 0xB4A892, 0xCCA47C),
            new(0x606872, 0x8A929C, 0xA8C0B4),
        ]
    )
    {
        // Coursing is left at its default of 0, so the Course of 1 m that comes with it has no
        // strength.
        Mirror = 0.66f,
    };

    /// <summary>
    /// These schemes name only wall and trim, so their glass is FacadeScheme's default, 0xB4D2E6.
    /// Three of the layouts set no Recess and so take the default of 0.22 m.
    /// </summary>
    public static readonly FacadeStyle Stone = new(
        [
            new(Bays: 3, Width: 1.35f, Sill: 0.9f, Head: 3.1f) { Surround = 0.15f, Bands = 0.7f },
            new(Bays: 3, Width: 1.6f, Sill: 0.9f, Head: 3.2f) { Spandrels = 0.75f, Recess = 0.3f },
            new(Bays: 2, Width: 2.4f, Sill: 0.9f, Head: 3.1f) { Surround = 0.14f, Spandrels = 0.3f },
            new(Bays: 4, Width: 1.1f, Sill: 0.8f, Head: 3.2f) { Spandrels = 0.55f, Surround = 0.04f },
        ],
        [
            new(0xD9C29C, 0xF0E6D0),
            new(0xE4D9C3, 0xF4EEE0),
            new(0xC4A47E, 0xE8D9BC),
            new(0xB5B2AC, 0xE2DFD6),
            new(0xD2A98E, 0xF0E2CE),
            new(0xCFC5B0, 0x8A8478),
            new(0xA8927C, 0xDCCDB4),
            new(0xDCC498, 0xF4EAD4),
        ]
    )
    {
        Course = 0.5f,
        Coursing = 0.6f,
    };

    /// <summary>
    /// Terrace copies this whole style and Stucco takes its layouts, so an edit here reaches them
    /// as well.
    /// </summary>
    public static readonly FacadeStyle Brick = new(
        [
            new(Bays: 3, Width: 1.2f, Sill: 1f, Head: 3f) { Surround = 0.13f },
            new(Bays: 3, Width: 1.3f, Sill: 0.9f, Head: 3.1f) { Surround = 0.05f, Bands = 0.85f },
            new(Bays: 2, Width: 2.3f, Sill: 1f, Head: 3.1f) { Surround = 0.1f, Spandrels = 0.35f },
            new(Bays: 2, Width: 1.6f, Sill: 0.9f, Head: 3f) { Surround = 0.17f },
        ],
        [
            new(0xB47460, 0xEADFCA),
            new(0xA0665A, 0xDDD0B8),
            new(0xC48C6C, 0xF0E6D2),
            new(0x907064, 0xD8C8AC),
            new(0xCCB08C, 0xF0E8D8),
            new(0xAC806C, 0x46504E),
            new(0xBC8474, 0xEEE6DA),
            new(0x8C7A72, 0xE4DCD0),
        ]
    )
    {
        // At 0.16 m a course, a storey of 4 m holds 25 courses.
        Course = 0.16f,
        Coursing = 1f,
    };

    /// <summary>
    /// Only the last scheme names its own glass; the others take the default.
    /// </summary>
    public static readonly FacadeStyle Concrete = new(
        [
            new(Bays: 3, Width: 2.56f, Sill: 1.2f, Head: 3.1f) { Recess = 0.09f },
            new(Bays: 2, Width: 3.1f, Sill: 0.9f, Head: 3.2f) { Recess = 0.45f },
            new(Bays: 4, Width: 1.3f, Sill: 0.8f, Head: 3.3f) { Spandrels = 0.9f, Recess = 0.35f },
            new(Bays: 2, Width: 2.7f, Sill: 1.1f, Head: 3.1f) { Bands = 1f, Surround = 0.06f },
        ],
        [
            new(0xCCC8BE, 0xE6E3DA),
            new(0xE6E2D8, 0x7E8C98),
            new(0x9EA6AE, 0xD4D8DA),
            new(0xC8B8A2, 0xE6DCCA),
            new(0x7E8A98, 0xC4CAD0),
            new(0xDAD2C2, 0xA88470),
            new(0xAEB8B0, 0xE2E4DC),
            new(0xDEDEDA, 0x5E8C8C, 0x9CD4DC),
        ]
    )
    {
        Mirror = 0.48f,
        Course = 2f,
        Coursing = 0.45f,
    };

    /// <summary>
    /// The copy shares Brick's arrays and keeps its courses. HasShops alone makes the two records
    /// unequal, which lets FacadeLooks.RowOf tell them apart.
    /// </summary>
    public static readonly FacadeStyle Terrace = Brick with { HasShops = false };

    /// <summary>
    /// Takes Brick's layouts but not its courses: Coursing stays at 0, where Terrace keeps 1.
    /// </summary>
    public static readonly FacadeStyle Stucco = new(
        Brick.Layouts,
        [
            new(0xE8D4A8, 0xF6F0E2),
            new(0xDDAE94, 0xF6EEE0),
            new(0xAEC4B4, 0xF2F0E4),
            new(0xA8BCCE, 0xF2F2EC),
            new(0xEEE6D6, 0x6E8C94),
            new(0xE2BE7C, 0xF6EEDC),
            new(0xD4A49C, 0xF4ECE2),
            new(0xE6DCC8, 0xA8684E),
        ]
    )
    {
        HasShops = false,
    };

    public static readonly FacadeStyle Warehouse = new(
        [
            new(Bays: 1, Width: 5.6f, Sill: 2.1f, Head: 3.2f) { Recess = 0.12f, Surround = 0.06f },
            new(Bays: 1, Width: 3.6f, Sill: 1.2f, Head: 3.2f) { Spandrels = 0.5f, Surround = 0.08f },
            new(Bays: 2, Width: 3.7f, Sill: 2.3f, Head: 3.1f) { Recess = 0.08f, Bands = 0.6f },
            new(Bays: 2, Width: 1.6f, Sill: 1.8f, Head: 3.1f) { Surround = 0.08f },
        ],
        [
            new(0x7690A4, 0xD4D8D8),
            new(0xB4B8B4, 0x566878),
            new(0xA06A56, 0xD4CCBC),
            new(0x7C988C, 0xD8DCD0),
            new(0xCEC4AC, 0x9C5844),
            new(0x8C949C, 0xDCB458),
            new(0xD4D4CC, 0x48709C),
            new(0x68788C, 0xC4C8CC),
        ]
    )
    {
        HasShops = false,
        Course = 0.4f,
        Coursing = 0.5f,
    };

    /// <summary>
    /// The first match wins, so the narrower Brick case must stand before the general one. A Brick
    /// variation 2 high and 4 wide becomes Terrace, but one 3 wide stays Brick and keeps its shops.
    /// Glass and Stone are settled before height is looked at. For any other family, 2 high gives
    /// Warehouse from 5 wide and Stucco below that, and other heights give Concrete.
    /// </summary>
    public static FacadeStyle Of(BuildingVariation variation) =>
        variation switch
        {
            { Family: FacadeFamily.Glass } => Glass,
            { Family: FacadeFamily.Stone } => Stone,
            { Family: FacadeFamily.Brick, High: 2, Wide: not 3 } => Terrace,
            { Family: FacadeFamily.Brick } => Brick,
            { High: 2, Wide: >= 5 } => Warehouse,
            { High: 2 } => Stucco,
            _ => Concrete,
        };
}
