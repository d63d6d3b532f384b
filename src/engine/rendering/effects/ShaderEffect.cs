namespace Brightmoor.Engine.Rendering;

/// <summary>An image effect that draws with the passes of one shader.</summary>
public abstract class ShaderEffect(string shaderName) : ImageEffect
{
    /// <summary>This effect's own material, made on first use.</summary>
    protected Material Material => field ??= new Material(shaderName);

    /// <summary>Runs a pass into a target from the pool, which the caller returns.</summary>
    protected RenderTarget Pass(int pass, Texture? source, int width, int height, TextureFormat format)
    {
        var result = TargetPool.Borrow(width, height, format);
        Drawing.Blit(source, result, Material, pass);
        return result;
    }

    /// <summary>Runs a pass over a borrowed target, and trades that target for the result.</summary>
    protected RenderTarget Refine(int pass, RenderTarget borrowed, int shrink = 1)
    {
        var result = Pass(pass, borrowed, borrowed.Width / shrink, borrowed.Height / shrink, borrowed.Format);
        TargetPool.Return(borrowed);
        return result;
    }
}
