namespace Brightmoor.Game;

/// <summary>Three unrelated tracks of smooth noise, each from -0.5 to 0.5.</summary>
internal static class ShakeNoise
{
    private const float LatestStart = 32f;

    public static Vector3 RandomStart(Rng random) =>
        new Vector3(random.Value(), random.Value(), random.Value()) * LatestStart;

    public static Vector3 At(Vector3 along, Vector3 tracks) =>
        new Vector3(Noise.Smooth(along.X, tracks.X), Noise.Smooth(along.Y, tracks.Y), Noise.Smooth(along.Z, tracks.Z))
        - new Vector3(0.5f);
}
