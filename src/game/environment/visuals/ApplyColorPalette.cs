namespace Brightmoor.Game;

/// <summary>
/// Gives an outfit its three tints from a <see cref="ColorHolder"/>, through the property block that all its renderers
/// share, and then leaves the outfit: it runs once for each.
/// </summary>
public sealed class ApplyColorPalette : Component
{
    public enum ApplyType
    {
        None = 0,
        Pedestrian = 1,
    }

    public PropertyBlock? _MPB;
    public ApplyType Type = ApplyType.Pedestrian;
    public ColorHolder? ColorPalette;
    public bool AutoApply;

    /// <summary>Writes the tints into the caller's block, sets it on every renderer below, and removes itself.</summary>
    public void ApplyColorPallete(PropertyBlock MPB)
    {
        if (DealTints(MPB))
        {
            foreach (var renderer in Owner.GetAllBelow<Renderer>(includeInactive: true))
            {
                renderer.SetOverrides(MPB);
            }
        }

        this.Destroy();
    }

    /// <summary>
    /// Deals this outfit's tints into a block, as <see cref="ApplyColorPallete"/> does, without touching a renderer;
    /// false, and nothing written, when its type takes no tints or it has no holder of three palettes.
    /// </summary>
    public bool DealTints(PropertyBlock MPB) =>
        Type == ApplyType.Pedestrian && ColorPalette != null && WriteTints(ColorPalette, MPB);

    /// <summary>Deals the three tints into a block; false, and nothing written, for a holder with fewer palettes.</summary>
    public static bool WriteTints(ColorHolder holder, PropertyBlock MPB)
    {
        if (holder.palettes.Length < 3)
        {
            return false;
        }

        var (top, legs, accent) = DealTints(holder);
        MPB.Set(VeskShader.Pedestrian._ColorTL, top);
        MPB.Set(VeskShader.Pedestrian._ColorTR, legs);
        MPB.Set(VeskShader.Pedestrian._ColorBL, accent);
        return true;
    }

    /// <summary>The top, legs and accent, drawn in that order.</summary>
    public static (Color Top, Color Legs, Color Accent) DealTints(ColorHolder holder)
    {
        var (first, second, third) = (holder.palettes[0], holder.palettes[1], holder.palettes[2]);
        if (!holder.OrderedIndexMatch)
        {
            return (first.GetShuffledColor(), second.GetShuffledColor(), third.GetShuffledColor());
        }

        var index = third.GetShuffledIndex();
        return (first.GetShuffledColor(), At(second, index), At(third, index));

        static Color At(ColorHolder.Palette palette, int index) =>
            palette.Colors.Length == 0 ? default : palette.Colors[index % palette.Colors.Length];
    }

    protected override void OnStart()
    {
        if (AutoApply)
        {
            _MPB ??= new PropertyBlock();
            ApplyColorPallete(_MPB);
        }
    }
}
