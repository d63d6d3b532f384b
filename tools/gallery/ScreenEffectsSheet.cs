using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Every mark that can land on the screen, from its arrival to its end, and the police's flash.</summary>
internal sealed class ScreenEffectsSheet : GallerySheet
{
    private static readonly (float X, float Y)[] Splashes =
    [
        (0.18f, 0.7f),
        (0.43f, 0.38f),
        (0.66f, 0.74f),
        (0.86f, 0.3f),
    ];
    private static readonly (float X, float Y)[] CrackPlaces = [(0.2f, 0.62f), (0.52f, 0.33f), (0.82f, 0.6f)];

    protected override void DrawSheets()
    {
        OpenStudio();
        ScreenEffects.Build();
        Step();
        // Blood is gone within a second and a half, so its picture comes early and its strip right after; a crack holds
        // for two seconds before it dissolves.
        foreach (
            var (category, places, shotAt, fadingFrom, fading) in new[]
            {
                ("Blood", Splashes, 0.3f, 0.1f, 1.3f),
                ("Crack", CrackPlaces, 1f, 0.9f, 1.2f),
            }
        )
        {
            foreach (var (index, (x, y)) in places.Index())
            {
                UIScreenEffectsManager.Instance!.AddEffect_Viewport(category, index, x, y);
            }

            Run(shotAt);
            Shot(category.ToLowerInvariant());
            Run(fadingFrom);
            FilmStrip($"{category.ToLowerInvariant()}-fading", seconds: fading, pictures: 8);
        }

        UIScreenEffectsManager.TriggerHeatEffect();
        FilmStrip("heat", seconds: 1.6f, pictures: 8);
    }
}
