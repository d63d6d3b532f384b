namespace Brightmoor.Engine.UI;

/// <summary>A corner of a graphic's mesh, in its rectangle's space. See <see cref="Canvas.Channels"/> for the extra sets.</summary>
public record struct UiVertex(
    Vector2 Position,
    Color32 Color,
    Vector2 Uv,
    Vector4 Uv1 = default,
    Vector4 Uv2 = default
);
