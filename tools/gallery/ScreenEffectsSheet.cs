using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Every mark that can land on the screen, from its arrival to its end, and the police's flash.</summary>
internal sealed class ScreenEffectsSheet : GallerySheet
{
    protected override void DrawSheets()
    {
        OpenStudio();
        ScreenEffects.Build();
        Step();
        foreach (var (category, count) in new[] { ("Blood", 4), ("Crack", 3) })
        {
            for (var index = 0; index < count; index++)
            {
                UIScreenEffectsManager.Instance!.AddEffect_Viewport(
                    category,
                    index,
                    (index + 0.5f) / count,
                    index % 2 == 0 ? 0.65f : 0.35f
                );
            }

            Run(1f);
            Shot(category.ToLowerInvariant());
            Run(1.2f);
            FilmStrip($"{category.ToLowerInvariant()}-fading", seconds: 2f, pictures: 8);
        }

        UIScreenEffectsManager.TriggerHeatEffect();
        FilmStrip("heat", seconds: 1.6f, pictures: 8);
    }
}
