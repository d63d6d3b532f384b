namespace Brightmoor.Game;

/// <summary>Something that the hero can lift: where its indicator goes, and how far the camera stands back.</summary>
public interface ILiftTarget
{
    Vector3 UI_Point { get; }

    float CameraDistance { get; }
}
