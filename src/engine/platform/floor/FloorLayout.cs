namespace Brightmoor.Engine;

/// <summary>The reference scene as plain numbers, so that it can be built through the engine too.</summary>
public static class FloorLayout
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int ShadowMapSize = 2048;
    public const int ShadowCasters = 400;

    /// <summary>Metres from the middle within which the casters stand.</summary>
    public const float ShadowReach = 600f;
    public const float FieldOfView = 60f;
    public const float NearPlane = 1f;
    public const float FarPlane = 4000f;
    public const float GroundWidth = 8000f;
    public const float BoxWidth = 32f;

    private const int BoxesAcross = 70;
    private const float Spacing = 50f;
    private const float Pitch = 14f;
    private const int Seed = 1;

    public static Vector3 Eye => new(0f, 160f, 0f);

    public static Quaternion SunRotation => Quaternion.FromEuler(new Vector3(48f, 35f, 0f));

    /// <summary>The faces of a box, which has no underside, as outward normals.</summary>
    public static Vector3[] Faces => [Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>The triangles of a box whose vertices are the corners of its faces, in order.</summary>
    public static int[] Indices =>
        [.. Faces.SelectMany((_, face) => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => face * 4 + corner))];

    /// <summary>The middle of each box's roof, nearest first.</summary>
    public static Vector3[] Roofs()
    {
        var random = new Rng(Seed);
        return
        [
            .. Enumerable
                .Range(0, BoxesAcross * BoxesAcross)
                .Select(index => new Vector3(
                    Place(index % BoxesAcross),
                    20f + 200f * MathF.Pow(random.Value(), 4f),
                    Place(index / BoxesAcross)
                ))
                .OrderBy(roof => roof.Flat.LengthSquared()),
        ];

        static float Place(int cell) => (cell - (BoxesAcross - 1) / 2f) * Spacing;
    }

    /// <summary>A face's corners, clockwise from outside, on a box of size 1 that stands on the origin.</summary>
    public static Vector3[] CornersOf(Vector3 face)
    {
        var up = (face.Y == 0f ? Vector3.UnitY : Vector3.UnitZ) / 2f;
        var right = Vector3.Cross(face, up);
        var middle = (face + Vector3.UnitY) / 2f;
        return [middle - right - up, middle - right + up, middle + right + up, middle + right - up];
    }

    /// <summary>The camera's rotation, which comes full circle in the given number of frames.</summary>
    public static Quaternion ViewAt(int frame, int frames) =>
        Quaternion.FromEuler(new Vector3(Pitch, 360f * frame / frames, 0f));
}
