namespace Brightmoor.Game;

// TODO: the palette assets that deal the colours out; until then the outfit's own three tints are used.
/// <summary>Gives an outfit its three tints, through the property block that all its renderers share.</summary>
public sealed class ApplyColorPalette : Component
{
    public Color[] Tints = [];

    public void ApplyColorPallete(PropertyBlock MPB)
    {
        ReadOnlySpan<ShaderProperty> slots =
        [
            VeskShader.Pedestrian._ColorTL,
            VeskShader.Pedestrian._ColorTR,
            VeskShader.Pedestrian._ColorBL,
        ];
        for (var index = 0; index < slots.Length && index < Tints.Length; index++)
        {
            MPB.Set(slots[index], Tints[index]);
        }
    }
}
