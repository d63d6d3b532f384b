using System.Diagnostics.CodeAnalysis;

namespace Brightmoor.Game;

public static partial class Utilities
{
    public static class Textures
    {
        public static Texture ResizeTexture(Texture source, int newWidth, int newHeight) =>
            Resized(source, newWidth, newHeight, mipmaps: false);

        public static Texture ResizeTextureWithMipMaps(Texture source, int newWidth, int newHeight) =>
            Resized(source, newWidth, newHeight, mipmaps: true);

        /// <summary>Makes a new target only when the given one differs. Cameras bring their own depth buffers.</summary>
        public static void EnsureRenderTexture(
            [NotNull] ref RenderTarget? rt,
            int width,
            int height,
            TextureFormat format = TextureFormat.Color
        )
        {
            if (rt == null || (rt.Width, rt.Height, rt.Format) != (width, height, format))
            {
                rt?.Release();
                rt = new RenderTarget(width, height, format) { Wrap = TextureWrap.Clamp };
            }
        }

        private static Texture Resized(Texture source, int width, int height, bool mipmaps)
        {
            var target = TargetPool.Borrow(width, height, TextureFormat.Color);
            Drawing.Blit(source, target);
            var picture = target.ReadPicture();
            TargetPool.Return(target);

            // A picture's rows run from the top down, and a texture's from the bottom up.
            Color32[] pixels = [.. picture.Pixels.Chunk(width).Reverse().SelectMany(row => row)];
            return new Texture(width, height, TextureFormat.Color, mipmaps).SetPixels<Color32>(pixels);
        }
    }
}
