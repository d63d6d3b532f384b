namespace Brightmoor.Content;

/// <summary>A site as it stands in the scene. Its colliders lie outside its models, so it is solid at any distance.</summary>
/// <param name="Site">What the plan asked for.</param>
/// <param name="Root">Holds all the rest.</param>
/// <param name="Levels">Its models, from the nearest. Only the first starts switched on.</param>
/// <param name="NightLights">To be switched on at dusk, if it has any that don't glow by their material.</param>
public sealed record PlacedLandmark(Site Site, SceneObject Root, SceneObject[] Levels, SceneObject? NightLights)
{
    /// <summary>Whether it is street furniture, which lies within one chunk.</summary>
    public bool IsSmall => Site.Kind is SiteKind.Fountain or SiteKind.Kiosk or SiteKind.BusShelter;
}
