using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The black panel in front of everything else.</summary>
public static class SceneFader
{
    public static void Build() =>
        ScreenKit
            .Screen("Scene fader", ScreenOrder.SceneFader)
            .Part("Black", new Image { Color = Color.Black, IsHitTarget = true })
            .Filling()
            .Grouped(out _)
            .Owner.Add(new FaderIntro());
}
