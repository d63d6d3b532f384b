namespace Brightmoor.Content;

/// <summary>Turns its object steadily about its own axes.</summary>
public sealed class Spinner : Component
{
    public Vector3 DegreesPerSecond { get; set; }

    protected override void OnFrame() => Owner.Turn(DegreesPerSecond * Clock.Delta);
}
