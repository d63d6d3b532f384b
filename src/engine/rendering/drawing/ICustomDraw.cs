namespace Brightmoor.Engine.Rendering;

/// <summary>Something that draws itself with <see cref="Drawing.Now"/> when its turn comes in a camera's picture.</summary>
public interface ICustomDraw
{
    /// <summary>Whether it draws with a <see cref="StencilMode"/>; a stencil makes the whole picture slower.</summary>
    bool UsesStencil => false;

    void DrawNow(Camera camera);
}
