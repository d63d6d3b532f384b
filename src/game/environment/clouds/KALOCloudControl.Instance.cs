/*
 * Feeds one cloud sheet's material with coverage, colours, offset and sun position. Initialize
 * must come first, since UpdateProperties returns early until the camera and light are known.
 * SetOverallCoverage stores the cover that UpdateProperties later blends with rain, and also
 * switches the renderer. SetLightning and UpdateProperties write to the same property block, so
 * each submits the other's latest values along with its own.
 */
namespace Brightmoor.Game;

public sealed partial class KALOCloudControl
{
    /// <summary>One sheet of cloud.</summary>
    public sealed class CloudInstance
    {
        public MeshRenderer? CloudMesh;
        public bool UpdateSunDir = true;
        public bool UpdateOffset = true;
        public bool LightningSupport = true;
        public float OffsetScale = 0.001f;
        public float TopCloudCoverage;
        public float HorizonCloudCoverage;

        /// <summary>
        /// The coverage that full rain leads to, whatever the sheet's own coverage and multiplier
        /// are.
        /// </summary>
        private const float Overcast = 2f;
        private const float LeastCoverage = 0.05f;
        private const float SunRayLength = 5000f;

        private static readonly ShaderProperty SUN_DIR = "_SunDir";
        private static readonly ShaderProperty LIGHT_INTENSITY = "_LightIntensity";
        private static readonly ShaderProperty OFFSET = "_Offset";
        private static readonly ShaderProperty TOP_CLOUDS = "_Clouds";
        private static readonly ShaderProperty HORIZON_CLOUDS = "_HorizonClouds";
        private static readonly ShaderProperty LIGHTINING = "_LightningIntensity";

        private readonly PropertyBlock values = new();
        private MeshCollider? collider;
        private SceneObject? camera;
        private SceneObject? light;

        public SceneObject? CloudTransform => CloudMesh.OrNull()?.Owner;

        /// <summary>How strongly rain thickens the cover.</summary>
        public float CoverageWeight { get; private set; } = 1f;

        /// <summary>
        /// Both coverages take the value as given, but the rain weight is held to 0 to 1. A sheet
        /// at 0.05 or less isn't drawn at all.
        /// </summary>
        public float SetOverallCoverage
        {
            set
            {
                (TopCloudCoverage, HorizonCloudCoverage, CoverageWeight) = (value, value, Maths.Saturate(value));
                CloudMesh.OrNull()?.Enabled = value > LeastCoverage;
            }
        }

        /// <summary>
        /// Without a renderer the camera and light stay null, which keeps UpdateProperties from
        /// ever reaching the missing collider.
        /// </summary>
        public void Initialize(SceneObject? mainCamera, SceneObject sun)
        {
            if (CloudMesh == null)
            {
                Log.Error("[CloudInstance] MeshRenderer is missing!");
                return;
            }

            // The collider takes the drawn mesh, so that a hit's UV matches the sheet's texture
            // coordinates. It stays disabled except during FindSun, so other physics queries don't
            // meet it.
            collider = CloudMesh.Owner.GetOrAdd<MeshCollider>();
            (collider.Enabled, collider.Mesh) = (false, CloudMesh.Mesh);
            (camera, light) = (mainCamera, sun);
        }

        public void SetLightning(bool on)
        {
            if (LightningSupport)
            {
                CloudMesh.OrNull()?.SetOverrides(values.Set(LIGHTINING, on ? 1f : 0f));
            }
        }

        public void UpdateProperties(Color lightColor, Color darkColor, float intensity, float rain, float multiplier)
        {
            if (CloudMesh == null || camera == null || light == null)
            {
                return;
            }

            // A thin sheet gathers less rain. With coverage and weight 0.6, rain 0.5 and
            // multiplier 1, thickening is 0.3 and the cover becomes 0.6 + 1.4 * 0.3 = 1.02.
            var thickening = Maths.Saturate(CoverageWeight * rain);
            values
                .Set(LIGHT_INTENSITY, intensity)
                .Set(LIGHT_COLOR, lightColor)
                .Set(DARK_COLOR, darkColor)
                .Set(TOP_CLOUDS, Maths.Lerp(TopCloudCoverage * multiplier, Overcast, thickening))
                .Set(HORIZON_CLOUDS, Maths.Lerp(HorizonCloudCoverage * multiplier, Overcast, thickening));
            if (UpdateOffset)
            {
                values.Set(OFFSET, CloudMesh.Owner.Position.XZ * OffsetScale);
            }

            if (UpdateSunDir)
            {
                // The light shines along its forward direction, so the reverse points from the
                // camera to the sun.
                FindSun(new Ray(camera.Position, -light.Forward));
            }

            CloudMesh.SetOverrides(values);
        }

        /// <summary>
        /// Finds the sun's place on the sheet as the UV where the ray meets it. On a miss, or
        /// beyond SunRayLength, the block keeps the last direction that was found.
        /// </summary>
        private void FindSun(Ray toSun)
        {
            collider!.Enabled = true;
            if (collider.IsHitBy(toSun, out var hit, SunRayLength))
            {
                values.Set(SUN_DIR, hit.Uv);
            }

            collider.Enabled = false;
        }
    }
}
