/*
 * Builds the clouds under one root that hangs from the sky's object. Build makes two discs with
 * Sheet, a domed one and a flat one, and hands both to the cloud control; the spawner then takes
 * that control, so it has to come after.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The clouds: a dome over the city, a layer at the cloud base, and the field that the hero flies through.</summary>
internal static class Clouds
{
    private const float Radius = 1400f;
    private const float DomeHeight = 320f;
    private const int Rings = 6;
    private const int Spokes = 20;

    public static void Build(KALOSkyControl sky)
    {
        var root = new SceneObject("Clouds", sky.Owner);
        var dome = Sheet("Dome", DomeHeight, root, cover: 0.75f);
        // Sheet gives each disc a material of its own, so the keyword and queue set here leave the
        // flat layer alone. One below the veil's place in the queue, the dome draws before it.
        dome.CloudMesh!.Material!.SetKeyword("DOME").Queue = RenderQueue.Transparent + SkyRig.VeilPriority - 1;
        var control = root.Add(
            new KALOCloudControl
            {
                Sky = sky,
                DirectionalLight = sky.directionalLight!,
                CloudMaxHeight = SkyRig.CloudBase,
                SkyClouds = dome,
                AtmosphereClouds = Sheet("Layer", height: 0f, root, cover: 0f),
            }
        );
        root.Add(
            new CloudSpawner
            {
                sky = sky,
                CloudControl = control,
                presets = [Puffs("High", SkyPictures.FinePuff), Puffs("Low", SkyPictures.Puff)],
                currentPresetIndex = 1,
                cloudCount = 150,
                opacity = 0.9f,
                areaSize = new Vector3(1200f, 0f, 1200f),
                minScale = new Vector3(220f, 130f, 220f),
                maxScale = new Vector3(420f, 200f, 420f),
                startSizeMultiplier = 0.5f,
            }
        );
    }

    private static CloudSpawner.CloudPreset Puffs(string name, Texture picture) =>
        new(name, Primitives.Quad, new Material("cloud-puff") { MainTexture = picture });

    /// <summary>
    /// OffsetScale matches the disc's picture coordinates, which move by 0.5 / Radius for each unit
    /// across. A height of zero makes the sheet flat and leaves UpdateSunDir off.
    /// </summary>
    private static KALOCloudControl.CloudInstance Sheet(string name, float height, SceneObject parent, float cover) =>
        new()
        {
            CloudMesh = new SceneObject(name, parent).Add(
                new MeshRenderer
                {
                    Mesh = Disc(name, height),
                    Material = new Material("cloud-sheet") { MainTexture = SkyPictures.Overcast },
                    Shadows = ShadowCasting.Off,
                }
            ),
            OffsetScale = 0.5f / Radius,
            UpdateSunDir = height > 0f,
            TopCloudCoverage = cover,
            HorizonCloudCoverage = cover * 1.2f,
        };

    /// <summary>It faces down, so that the sun's ray meets it from below, and its picture is laid on from above.</summary>
    private static Mesh Disc(string name, float height)
    {
        // Ring by ring, so a point's index is ring * Spokes + spoke, which the corners below rely
        // on. Multiplying by ring before dividing keeps the sum in floats; ring / Rings alone
        // would be cut to 0 or 1.
        var places = (
            from ring in Enumerable.Range(0, Rings + 1)
            from spoke in Enumerable.Range(0, Spokes)
            let angle = MathF.Tau * spoke / Spokes
            select new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring / Rings
        ).ToArray();
        // Two triangles join each point to the next ring out. The next spoke wraps within its
        // ring: after 39 comes 39 - 19 + 0 = 20.
        var corners =
            from inner in Enumerable.Range(0, Rings * Spokes)
            let next = inner - inner % Spokes + (inner + 1) % Spokes
            from corner in new[] { inner, inner + Spokes, next + Spokes, inner, next + Spokes, next }
            select corner;
        // Height falls with the square of the distance: a dome of 320 stands at 240 halfway out
        // and 0 at the rim.
        return new Mesh(name)
            .SetPositions([.. places.Select(place => (place * Radius).AtHeight(height * (1f - place.LengthSquared())))])
            .SetUvs(0, [.. places.Select(place => (place + Vector2.One) / 2f)])
            .SetIndices([.. corners]);
    }
}
