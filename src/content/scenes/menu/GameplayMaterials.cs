using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The gameplay scene's shared materials, which the loading screen warms before the city shows.</summary>
internal static class GameplayMaterials
{
    public static SceneMaterialSet Set() =>
        new()
        {
            Name = SceneMaterialSet.ResourcePrefix + GameplayScene.SceneName,
            SceneName = GameplayScene.SceneName,
            Materials =
            [
                .. FacadeMaterials.Real,
                FacadeMaterials.Instanced,
                FacadeMaterials.Box,
                PropMaterials.Plain,
                PropMaterials.Cloth,
                PropMaterials.Foliage,
                PropMaterials.Poster,
                LandmarkModels.Floodlit,
                Person.Material,
                EffectLooks.Glow,
                EffectLooks.Streak,
                EffectLooks.Puff,
            ],
        };
}
