/*
 * Creates a texture on the graphics card when it is first bound or drawn into, and keeps it up to
 * date. Bind runs on each use: it makes the storage if there is none, uploads changed rows and
 * then applies the sampling settings if they differ from the last ones sent. The upload has to
 * come before the settings, since making mipmaps resets the first level. Render targets skip the
 * upload, because their pixels come from drawing.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>A texture's copy on the graphics card, kept in step with its pixels and its settings.</summary>
internal sealed unsafe class TextureStorage : IDisposable
{
    private const GLEnum SrgbDecoding = (GLEnum)0x8A48;
    private const int Decode = 0x8A49;
    private const int SkipDecoding = 0x8A4A;
    private const int ForcedAnisotropy = 8;

    // The mip limit leaves a texture at least 2^this pixels on its shorter side.
    private const int SmallestLimitedLevel = 5;

    private readonly GpuHandle handle = GpuHandle.Create(GpuObjectKind.Texture);
    /// <summary>
    /// The settings last sent. The default has an anisotropy of 0, while SamplingOf gives at least
    /// 1, so it never equals a wanted one and forces Apply to send everything.
    /// </summary>
    private Sampling sampling;

    private TextureStorage(Texture texture, int unit)
    {
        GpuState.EditTexture(unit, Name);
        PixelLayout layout = PixelLayout.Of(texture.Format);
        (uint width, uint height) = ((uint)texture.Width, (uint)texture.Height);

        // Drivers hand out uncleared memory.
        fixed (
            byte* blank = texture is RenderTarget && !layout.IsDepth ? new byte[width * height * layout.Bytes] : null
        )
        {
            // This only sets the size and format, unless blank pixels are given; an ordinary
            // texture's pixels arrive through SendChangedRows.
            Gpu.Api.TexImage2D(
                GLEnum.Texture2D,
                0,
                (int)layout.Stored,
                width,
                height,
                0,
                layout.Channels,
                layout.Type,
                blank
            );
        }

        if (texture.Format == TextureFormat.Alpha)
        {
            // The single stored channel is read as alpha and the rest as 1, so a byte of 255 gives
            // opaque white and 0 gives transparent white.
            ReadOnlySpan<int> whiteWithAlpha = [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red];
            Gpu.Api.TexParameter(GLEnum.Texture2D, GLEnum.TextureSwizzleRgba, whiteWithAlpha);
        }
        else if (texture.Format == TextureFormat.ShadowDepth)
        {
            // Sampling then returns the result of a comparison instead of a depth: 1 where the
            // reference is greater than or equal to the stored value.
            SetParameter(GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            SetParameter(GLEnum.TextureCompareFunc, (int)GLEnum.Gequal);
        }
    }

    public uint Name => handle.Name;

    /// <summary>The framebuffer that draws into this texture, once there is one.</summary>
    public Framebuffer? Framebuffer { get; set; }

    /// <summary>The storage of a target that is about to be drawn into.</summary>
    public static TextureStorage Of(RenderTarget target) =>
        target.Storage ??= new TextureStorage(target, GpuState.SpareTextureUnit);

    public static void Bind(Texture texture, int unit, bool inLinearLight)
    {
        var storage = texture.Storage ??= new TextureStorage(texture, unit);
        GpuState.BindTexture(unit, storage.Name);
        if (texture is not RenderTarget)
        {
            storage.SendChangedRows(texture, unit);
        }

        storage.Apply(SamplingOf(texture, inLinearLight), texture, unit);
    }

    public void Dispose()
    {
        handle.Dispose();
        Framebuffer?.Dispose();
    }

    private static Sampling SamplingOf(Texture texture, bool inLinearLight)
    {
        // Only Color holds sRGB. The others count as decoded either way, so a switch between
        // linear and sRGB programs doesn't make them send their settings again.
        var decodes = inLinearLight || texture.Format != TextureFormat.Color;
        if (!texture.HasMipmaps)
        {
            // Depth is read unfiltered. ShadowDepth isn't listed, so it keeps the texture's own
            // filter.
            var filter = texture.Format is TextureFormat.Depth or TextureFormat.DepthStencil
                ? TextureFilter.Nearest
                : texture.Filter;
            return new Sampling(filter, texture.Wrap, 0, 1, decodes);
        }

        // How many levels can be dropped. For 1024 by 256 that is 8 - 5 = 3, so a limit of 4 is
        // cut to 3 and leaves 128 by 32. A side of 16 gives -1, which ends up as 0.
        var spareLevels = int.Log2(Math.Min(texture.Width, texture.Height)) - SmallestLimitedLevel;
        var anisotropy = RenderQuality.Anisotropy switch
        {
            AnisotropyMode.Off => 1,
            AnisotropyMode.Forced => Math.Max(texture.Anisotropy, ForcedAnisotropy),
            _ => Math.Max(texture.Anisotropy, 1),
        };
        // A negative spare count is raised to 0, and textures that keep full detail ignore the
        // limit.
        var firstLevel = texture.KeepsFullDetail ? 0 : Math.Max(0, Math.Min(RenderQuality.MipLimit, spareLevels));
        return new Sampling(texture.Filter, texture.Wrap, firstLevel, anisotropy, decodes);
    }

    private static GLEnum ShrinkingFilter(TextureFilter filter, bool hasMipmaps) =>
        filter switch
        {
            TextureFilter.Nearest => hasMipmaps ? GLEnum.NearestMipmapNearest : GLEnum.Nearest,
            TextureFilter.Smooth => hasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear,
            _ => hasMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear,
        };

    private static void SetParameter(GLEnum parameter, int value) =>
        Gpu.Api.TexParameter(GLEnum.Texture2D, parameter, value);

    private void SendChangedRows(Texture texture, int unit)
    {
        var rows = texture.TakeChangedRows(out int firstRow, out int rowCount);
        // Nothing has changed since the last upload, so the texture isn't touched.
        if (rowCount == 0)
        {
            return;
        }

        GpuState.EditTexture(unit, Name);
        PixelLayout layout = PixelLayout.Of(texture.Format);
        Gpu.Api.TexSubImage2D(
            GLEnum.Texture2D,
            0,
            0,
            firstRow,
            (uint)texture.Width,
            (uint)rowCount,
            layout.Channels,
            layout.Type,
            rows
        );
        if (texture.HasMipmaps)
        {
            // Levels are made from the first one in use, which the mip limit may have moved.
            SetParameter(GLEnum.TextureBaseLevel, 0);
            Gpu.Api.GenerateMipmap(GLEnum.Texture2D);
            // The base level was just set to 0 without Apply knowing. Forgetting the last settings
            // makes the Apply that follows in Bind restore the right level.
            sampling = default;
        }
    }

    private void Apply(Sampling wanted, Texture texture, int unit)
    {
        if (wanted == sampling)
        {
            return;
        }

        sampling = wanted;
        GpuState.EditTexture(unit, Name);
        var wrap = wanted.Wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        SetParameter(GLEnum.TextureWrapS, (int)wrap);
        SetParameter(GLEnum.TextureWrapT, (int)wrap);
        SetParameter(GLEnum.TextureMinFilter, (int)ShrinkingFilter(wanted.Filter, texture.HasMipmaps));
        // Enlarging never uses mipmaps, and OpenGL accepts only the two plain filters here.
        SetParameter(GLEnum.TextureMagFilter, (int)ShrinkingFilter(wanted.Filter, hasMipmaps: false));
        SetParameter(GLEnum.TextureBaseLevel, wanted.FirstLevel);
        // A wish for 16 on a card that offers 8 becomes 8; where the maximum is 1, nothing is
        // sent.
        if (Gpu.MaxAnisotropy > 1f)
        {
            SetParameter(GLEnum.TextureMaxAnisotropy, Math.Min(wanted.Anisotropy, (int)Gpu.MaxAnisotropy));
        }

        if (Gpu.CanSkipSrgbDecoding)
        {
            SetParameter(SrgbDecoding, wanted.DecodesSrgb ? Decode : SkipDecoding);
        }
    }

    /// <summary>
    /// Compared by value in Apply, so a setting that should reach the card must be a member here.
    /// </summary>
    private readonly record struct Sampling(
        TextureFilter Filter,
        TextureWrap Wrap,
        int FirstLevel,
        int Anisotropy,
        bool DecodesSrgb
    );
}
