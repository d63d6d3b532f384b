namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Fits the sun's shadow cascades to a camera. Each covers a sphere, whose size doesn't change as the camera turns, and
/// moves in whole texels, so that shadow edges hold still.
/// </summary>
internal sealed class ShadowCascades
{
    public const int MaxCount = 4;

    // A sphere's radius is rounded up to this share of its reach, so that a field of view that eases by a degree or so
    // seldom resizes it. An eighth wasted a third of the map's area round the default view, where a single cascade's
    // texels are the coarsest.
    private const float RadiusStep = 1f / 32f;
    private const float BorderTexels = 3f;

    // A caster smaller than this leaves nothing but flicker.
    private const float SmallestCasterTexels = 0.75f;

    // Metres across below which a caster leaves the far cascade out: there only buildings, trees and the like shade
    // what they stand among, and a lamp post's shadow a few hundred metres off isn't missed.
    private const float SmallestFarCaster = 6f;

    // The far cascade is worth its tile only where it reaches at least this many times as far as the near ones.
    private const float FarCascadeLeast = 1.5f;

    // The far cascade reaches this many metres further for each metre that the camera stands above the far shadows'
    // height, up to its whole distance: seen from the street, the nearer buildings hide most of what lies beyond, while
    // from aloft the whole city lies open.
    private const float FarReachPerMetreUp = 6f;

    // The far cascade's square is this share of a near one's side: its shadows are large and seen from far away.
    private const int FarSideDivisor = 2;

    private readonly Cascade[] cascades = new Cascade[MaxCount];
    private readonly Plane[] confiningPlanes = new Plane[Frustum.PlaneCount];
    private int confiningPlaneCount;

    /// <summary>None while there are no shadows.</summary>
    public int Count { get; private set; }

    /// <summary>Metres from the camera at which shadows end; 0 without any.</summary>
    public float Reach { get; private set; }

    /// <summary>The side of each slot in the shadow map, in texels. The far cascade fills only a corner of its own.</summary>
    public int TileSize { get; private set; }

    /// <summary>Turns the world so that the sunlight runs along +Z.</summary>
    public Matrix4x4 WorldToLight { get; private set; }

    public DrawFeatures Features => Count == 0 ? DrawFeatures.None : FeaturesFor(RenderQuality.Shadows, Count);

    /// <summary>Whether the last cascade is the coarse one beyond the shadow distance.</summary>
    public bool HasFarCascade { get; private set; }

    public ref readonly Cascade this[int index] => ref cascades[index];

    public static DrawFeatures FeaturesFor(ShadowMode mode, int count) =>
        mode == ShadowMode.Off
            ? DrawFeatures.None
            : DrawFeatures.Shadows
                | (mode == ShadowMode.Soft ? DrawFeatures.SoftShadows : 0)
                | (count > 1 ? DrawFeatures.ShadowCascades : 0);

    /// <summary>The cascades that the settings ask for, the far one among them.</summary>
    public static int CountFor(float farPlane = float.MaxValue) =>
        RenderQuality.ShadowCascades + (IsFarCascadeWanted(farPlane) ? 1 : 0);

    private static bool IsFarCascadeWanted(float farPlane) =>
        RenderQuality.ShadowCascades < MaxCount
        && Math.Min(RenderQuality.FarShadowDistance, farPlane) > FarCascadeLeast * RenderQuality.ShadowDistance;

    /// <param name="pictureScale">The share of its output's width at which the picture is drawn, to be enlarged.</param>
    public void Fit(in CameraView view, bool isWanted, float pictureScale = 1f)
    {
        var sun = Lighting.Sun;
        var sunCasts = sun != null && sun.CastsShadows && sun.Intensity > 0f && sun.ShadowStrength > 0f;
        if (!isWanted || !sunCasts || RenderQuality.Shadows == ShadowMode.Off || RenderQuality.ShadowDistance <= 0f)
        {
            (Count, Reach, HasFarCascade) = (0, 0f, false);
            return;
        }

        var nearCount = RenderQuality.ShadowCascades;
        HasFarCascade = IsFarCascadeWanted(view.FarPlane);
        Count = nearCount + (HasFarCascade ? 1 : 0);
        var nearReach = Math.Min(RenderQuality.ShadowDistance, view.FarPlane);
        var farReach = nearReach + FarReachPerMetreUp * Math.Max(view.Position.Y - RenderQuality.FarShadowHeight, 0f);
        Reach = HasFarCascade
            ? Math.Max(nearReach, Math.Min(Math.Min(RenderQuality.FarShadowDistance, view.FarPlane), farReach))
            : nearReach;

        // The far cascade takes a tile of its own beside the near ones, rather than a share of theirs.
        TileSize = SideFor(pictureScale) / (nearCount > 1 ? 2 : 1);
        var direction = sun!.Owner.Forward;
        WorldToLight = Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero,
            direction,
            Math.Abs(direction.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY
        );
        var ends = nearCount switch
        {
            1 => Vector4.One,
            2 => new Vector4(RenderQuality.TwoCascadeSplit, 1f, 1f, 1f),
            _ => new Vector4(RenderQuality.FourCascadeSplits, 1f),
        };
        for (var index = 0; index < nearCount; index++)
        {
            cascades[index] = Place(view, ends[index] * nearReach, TileSize, cascades[index]);
        }

        if (HasFarCascade)
        {
            cascades[nearCount] = Place(view, Reach, TileSize / FarSideDivisor, cascades[nearCount]);
        }

        FindConfiningPlanes(view.Frustum, direction);
    }

    /// <summary>
    /// The side of the map. A picture that is drawn smaller and then enlarged gets a map as much smaller, so that a
    /// texel covers as many of its pixels as at full size: finer shadows than the picture can show only cost time. The
    /// side moves in large steps, since each new one makes the shadows' edges jump.
    /// </summary>
    private static int SideFor(float pictureScale)
    {
        const int step = 256;
        var side = (int)RenderQuality.ShadowResolution * Math.Clamp(pictureScale, 0f, 1f);
        return Math.Max(2 * step, (int)MathF.Round(side / step) * step);
    }

    /// <summary>The cascades in which the shadow of something in this box may be seen.</summary>
    public ViewMask CastInto(in Bounds bounds)
    {
        if (Count == 0)
        {
            return ViewMask.None;
        }

        var lit = bounds.MappedBy(WorldToLight);
        var size = 2f * Math.Max(lit.HalfSize.X, lit.HalfSize.Y);
        var views = ViewMask.None;
        for (var index = 0; index < Count; index++)
        {
            ref readonly var cascade = ref cascades[index];
            var offset = lit.Center - cascade.Centre;
            Vector3 gap = Vector3.Max(
                new Vector3(Math.Abs(offset.X), Math.Abs(offset.Y), offset.Z) - lit.HalfSize,
                Vector3.Zero
            );
            var smallest = Math.Max(
                cascade.Texel * SmallestCasterTexels,
                HasFarCascade && index == Count - 1 ? SmallestFarCaster : 0f
            );
            if (gap.LengthSquared() <= cascade.Radius * cascade.Radius && size >= smallest)
            {
                views |= (ViewMask)((int)ViewMask.FirstCascade << index);
            }
        }

        return views != ViewMask.None && CanShadeTheView(bounds) ? views : ViewMask.None;
    }

    /// <summary>The smallest sphere around all that the camera sees within a distance: how far ahead, and how large.</summary>
    private static (float Ahead, float Radius) Enclose(in CameraView view, float distance)
    {
        var corner = view.HalfExtents.Length();
        if (view.IsOrthographic)
        {
            return (distance / 2f, MathF.Sqrt(distance * distance / 4f + corner * corner));
        }

        var cosine = 1f / MathF.Sqrt(1f + corner * corner);
        var needed = corner > 1f ? corner * cosine : 0.5f / cosine;
        var radius = MathF.Ceiling(needed / RadiusStep) * RadiusStep;
        return (distance * Math.Min(cosine, needed), distance * radius);
    }

    // The texel grid is anchored at the last centre and not at the origin: as the sun moves, a grid that turned about
    // a point a kilometre away would sweep across the ground.
    // A cascade that holds still keeps its very centre in the light's space: one found again from the world's would
    // differ in the last bits, and shift the whole map by a hair.
    // A cascade whose texel changes size, as the far one's does while the camera rises and falls, snaps to a grid
    // anchored at the light's origin instead: one anchored at the last centre would keep the offset of every size it
    // passed through, and the camera brought back to where it stood would find the map moved.
    private Cascade Place(in CameraView view, float end, int side, in Cascade last)
    {
        (float ahead, float radius) = Enclose(view, end);
        radius *= side / (side - 2f * BorderTexels);
        var texel = 2f * radius / side;
        var hasLast = float.IsFinite(last.WorldCentre.LengthSquared()) && last.Texel > 0f;
        var isSameLight = hasLast && last.WorldToLight == WorldToLight;
        Vector3 anchor =
            isSameLight && last.Texel == texel ? last.Centre
            : isSameLight ? Vector3.Zero
            : Vector3.Transform(hasLast ? last.WorldCentre : default, WorldToLight);
        Vector3 wanted = Vector3.Transform(view.Position + view.Forward * ahead, WorldToLight);
        Vector3 steps = Vector3.Round((wanted - anchor) / texel);
        var centre = anchor + steps * texel;
        var worldCentre =
            steps == Vector3.Zero && hasLast
                ? last.WorldCentre
                : Vector3.Transform(centre, Matrix4x4.Transpose(WorldToLight));
        return new Cascade(centre, worldCentre, radius, texel, end, side, WorldToLight);
    }

    /// <summary>Finds the sides of the view through which the sunlight leaves: nothing outside those shades the inside.</summary>
    private void FindConfiningPlanes(in Frustum frustum, Vector3 lightDirection)
    {
        confiningPlaneCount = 0;
        for (var side = 0; side < Frustum.PlaneCount; side++)
        {
            if (Vector3.Dot(frustum[side].Normal, lightDirection) <= 0f)
            {
                confiningPlanes[confiningPlaneCount++] = frustum[side];
            }
        }
    }

    private bool CanShadeTheView(in Bounds bounds)
    {
        foreach (var plane in confiningPlanes.AsSpan(0, confiningPlaneCount))
        {
            if (
                Plane.DotCoordinate(plane, bounds.Center) + Vector3.Dot(Vector3.Abs(plane.Normal), bounds.HalfSize)
                < 0f
            )
            {
                return false;
            }
        }

        return true;
    }

    /// <param name="Centre">In the light's space.</param>
    /// <param name="Texel">The width of one texel in metres.</param>
    /// <param name="End">Metres from the camera at which the next cascade takes over.</param>
    /// <param name="Side">Its square's side in the map, in texels.</param>
    /// <param name="WorldToLight">The turn under which it was placed.</param>
    internal readonly record struct Cascade(
        Vector3 Centre,
        Vector3 WorldCentre,
        float Radius,
        float Texel,
        float End,
        int Side,
        Matrix4x4 WorldToLight
    )
    {
        /// <summary>
        /// Metres towards and away from the sun that its depth covers. A smaller square covers as much more, so that its
        /// coordinates in the map are still the first cascade's scaled alike on every axis.
        /// </summary>
        public float DepthReach(int tileSize) => Radius * tileSize / Side;
    }
}
