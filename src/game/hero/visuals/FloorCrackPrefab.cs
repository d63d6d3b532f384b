namespace Brightmoor.Game;

/// <summary>The furrow that a skid leaves on ground with any of some tags.</summary>
public readonly record struct FloorCrackPrefab(Template? Prefab, params string[] TagList)
{
    public bool TryMatch(SceneObject? ground, out string? tag)
    {
        tag =
            Prefab != null && ground != null && ground.Tag.Length > 0 && TagList.Contains(ground.Tag)
                ? ground.Tag
                : null;
        return tag != null;
    }
}
