/*
 * Gives a colour with another alpha, by way of WithAlpha.
 */
namespace Brightmoor.Game;

public static class ColorExtensions
{
    public static Color SetAlpha(this Color color, float alpha) => color.WithAlpha(alpha);
}
