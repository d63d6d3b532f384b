namespace Brightmoor.Content;

/// <summary>The tutorials' looping previews, drawn live: each move's icon on a small lit stage.</summary>
public static class TutorialPreviews
{
    private const float Seconds = 2.4f;
    private static readonly Int2 Size = new(640, 360);
    private static readonly ShaderProperty IconUv = "_IconUv";
    private static readonly ShaderProperty Clock = "_Clock";
    private static readonly ShaderProperty Accent = "_Accent";

    public static VideoClip For(Sprite icon)
    {
        var look = new Material("tutorial-card") { Name = $"Tutorial preview of {icon.Name}" };
        var uv = icon.Uv;
        look.Set(IconUv, new Vector4(uv.X, uv.Y, uv.Width, uv.Height)).Set(Accent, Theme.Accent);
        return new VideoClip(Size, Seconds, (target, time) =>
            Drawing.Blit(icon.Texture, target, look.Set(Clock, time / Seconds))
        )
        {
            Name = $"{icon.Name} preview",
        };
    }
}
