using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>Draws the cascades side by side into one depth texture, and tells shaders how to read it.</summary>
internal static class ShadowMap
{
    public static readonly ShaderProperty Property = "_ShadowMap";

    private const int TilesAcross = 2;

    // How far a receiver looks out along its normal, which keeps its own depth from shadowing it.
    private const float HardNormalOffsetTexels = 1.5f;
    private const float SoftNormalOffsetTexels = 2.2f;
    private const float FadingShare = 0.2f;

    // How far each side of a caster's outline moves out in the shadow pass, so that a post thinner than a texel still
    // covers a sample in every row and column that it crosses, also on the slant. It must stay below the receivers'
    // offset, or a face would shadow itself.
    private const float CasterWideningTexels = 0.75f;

    /// <summary>Returns the map, borrowed from the pool, and fills in the shadow part of the uniforms.</summary>
    public static RenderTarget Draw(ShadowCascades cascades, BatchPainter painter, ref FrameUniforms uniforms)
    {
        var tile = cascades.TileSize;
        var map = TargetPool.Borrow(
            cascades.Count > 1 ? TilesAcross * tile : tile,
            cascades.Count > TilesAcross ? 2 * tile : tile,
            TextureFormat.ShadowDepth
        );
        new Surface(map).Bind();
        Surface.Clear(null, depthAndStencil: true);

        // Casters between the sun and a cascade are flattened onto its near side rather than clipped.
        GpuState.Switch(GLEnum.DepthClamp, true);
        for (var index = 0; index < cascades.Count; index++)
        {
            var side = cascades[index].Side;
            GpuState.SetViewport(index % TilesAcross * tile, index / TilesAcross * tile, side, side);
            (
                uniforms with
                {
                    ViewProjection = CameraView.ToDeviceDepth(WorldToClip(cascades, index)),
                    ShadowCasterWidening = cascades[index].Texel * CasterWideningTexels,
                }
            ).Send();
            painter.DrawCasters((ViewMask)((int)ViewMask.FirstCascade << index));
        }

        GpuState.Switch(GLEnum.DepthClamp, false);
        Describe(cascades, map, ref uniforms);
        Shader.Globals.Set(Property, map);
        return map;
    }

    private static Matrix4x4 WorldToClip(ShadowCascades cascades, int index)
    {
        var cascade = cascades[index];
        var depth = cascade.DepthReach(cascades.TileSize);
        return cascades.WorldToLight
            * Matrix4x4.CreateTranslation(-cascade.Centre)
            * CameraView.Orthographic(new Vector2(cascade.Radius), -depth, depth);
    }

    // Each square fills its slot from the slot's lower corner.
    private static Matrix4x4 WorldToMap(ShadowCascades cascades, int index, RenderTarget map)
    {
        var side = cascades[index].Side;
        var slot = new Vector3(index % TilesAcross, index / TilesAcross, 0f) * cascades.TileSize;
        var mapSize = new Vector3(map.Width, map.Height, 1f);
        return WorldToClip(cascades, index)
            * Matrix4x4.CreateScale(0.5f, 0.5f, 1f)
            * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f)
            * Matrix4x4.CreateScale(side, side, 1f)
            * Matrix4x4.CreateTranslation(slot)
            * Matrix4x4.CreateScale(Vector3.One / mapSize);
    }

    // All cascades share the light's axes, so each is the first one scaled and shifted.
    private static void Describe(ShadowCascades cascades, RenderTarget map, ref FrameUniforms uniforms)
    {
        uniforms.WorldToShadow = WorldToMap(cascades, 0, map);
        uniforms.CascadeEnds = new Vector4(float.MaxValue);
        for (var index = 0; index < cascades.Count; index++)
        {
            var scale = cascades[0].Radius / cascades[index].Radius * cascades[index].Side / cascades[0].Side;
            var shift = WorldToMap(cascades, index, map).Translation - uniforms.WorldToShadow.Translation * scale;
            uniforms.CascadeTransforms[index] = new Vector4(shift, scale);
            uniforms.CascadeEnds[index] = index < cascades.Count - 1 ? cascades[index].End : float.MaxValue;
        }

        var isSoft = RenderQuality.Shadows == ShadowMode.Soft;
        uniforms.ShadowNormalOffset = cascades[0].Texel * (isSoft ? SoftNormalOffsetTexels : HardNormalOffsetTexels);
        uniforms.ShadowTexel = new Vector2(1f / map.Width, 1f / map.Height);
        uniforms.ShadowReach = cascades.Reach;
        uniforms.FarCascade = cascades.HasFarCascade ? cascades.Count - 1 : ShadowCascades.MaxCount;
        uniforms.ShadowFadeRate = 1f / (cascades.Reach * FadingShare);
    }
}
