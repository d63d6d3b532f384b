namespace Brightmoor.Content;

/// <summary>Turns a waiting mark on real time, so that it keeps turning while the game is held.</summary>
internal sealed class ScreenSpinner : Component
{
    private const float DegreesPerSecond = -300f;

    protected override void OnFrame() => Owner.Turn(new Vector3(0f, 0f, DegreesPerSecond * Clock.UnscaledDelta));
}
