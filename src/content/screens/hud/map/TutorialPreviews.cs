namespace Brightmoor.Content;

/// <summary>
/// The looping previews, drawn live: the hero showing a move on a small lit stage, for each tutorial, skill, beam and
/// finisher, and for the finisher drawn at random.
/// </summary>
internal static class TutorialPreviews
{
    /// <summary>Wider than most frames, which show its middle (<see cref="PictureCover"/>), so that his head and feet are never cut.</summary>
    private static readonly Int2 Size = new(832, 360);
    private static readonly ShaderProperty Clock = "_Clock";
    private static readonly ShaderProperty Accent = "_Accent";
    private static readonly ShaderProperty Streaks = "_Streaks";
    private static readonly ShaderProperty Beam = "_Beam";
    private static readonly ShaderProperty Glow = "_Glow";
    private static readonly ShaderProperty Rise = "_Rise";
    private static readonly ShaderProperty BeamTint = "_BeamTint";
    private static readonly ShaderProperty BeamStyle = "_BeamStyle";

    /// <summary>The hero filmed doing a take, over the stage, with its streaks, beam and glow.</summary>
    internal static VideoClip Showing(string name, TutorialTake take)
    {
        var look = new Material("tutorial-stage") { Name = $"Tutorial stage of {name}" };
        look.Set(Accent, Theme.Accent).Set(Streaks, take.Streaks).Set(Glow, take.Glow ? 1f : 0f).Set(Rise, take.Rise);
        look.Set(BeamTint, take.Tint ?? Theme.Accent).Set(BeamStyle, (float)take.Style);
        return new VideoClip(Size, take.Seconds, (target, time) =>
        {
            var figure = TutorialStage.Film(take, time, Size);
            var head = TutorialStage.HeadOnPicture(Size);
            var ahead = MathF.Sin(take.Yaw * MathF.PI / 180f);
            look.Set(Clock, time / take.Seconds).Set(Beam, new Vector4(head.X, head.Y, ahead, take.Beam ? 1f : 0f));
            Drawing.Blit(figure, target, look);
        }) { Name = $"{name} preview" };
    }
}
