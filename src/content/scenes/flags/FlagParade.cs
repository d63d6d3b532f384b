/*
 * Sets up a daylit lawn with a grid of poles and one component that draws the flags. Build works
 * out the feet of the poles once and uses them twice, to show the pole mesh and to place the
 * flags. The flag itself is baked a single time, and Flags then draws it at all the poses on each
 * frame.
 */
using HALDENUtilities.GPUAnim;

namespace Brightmoor.Content;

/// <summary>Rows of flags that all wave from one baked animation, in one draw.</summary>
public sealed class FlagParade : IContentModule
{
    public const string SceneName = "FlagParade";

    private const int FlagsInRow = 8;
    private const int RowCount = 3;
    private const float PoleHeight = 6f;

    public void Install() => Scenes.Register(new SceneRecipe(SceneName, Build));

    private static void Build()
    {
        // Index 10 is column 2, row 1, so its foot is at (8, 0, 7).
        Staging.Daylight(hazeDistance: 600f);
        Staging.Camera(from: (-4f, 3f, -9f), lookingAt: (5f, 4.2f, 4f));
        new MeshBuilder("Lawn").Floor(Palette.Grass, Outlines.Ellipse(2000f, 2000f, 16)).Build().Show();

        var pole = new MeshBuilder("Pole")
            .Lathe(Palette.Ivory, (0.2f, 0f), (0.07f, 0.3f), (0.04f, PoleHeight + 0.1f))
            .Sphere(Palette.SignalYellow, 0.1f, at: (0f, PoleHeight + 0.15f, 0f))
            .Build();
        var feet = Enumerable
            .Range(0, FlagsInRow * RowCount)
            .Select(index => new Vector3(index % FlagsInRow * 4f, 0f, index / FlagsInRow * 7f))
            .ToList();
        feet.ForEach(foot => pole.Show(foot));
        // The flag hangs down from its origin, so each pose lifts it to the pole's height.
        new SceneObject("Flags").Add(
            new Flags(
                BakedFlag.Bake(),
                [.. feet.Select(foot => Matrix4x4.CreateTranslation(foot with { Y = PoleHeight }))]
            )
        );
    }

    private sealed class Flags(GPUAnimationData flag, Matrix4x4[] poses) : Component
    {
        protected override void OnFrame() => flag.Draw(poses, poses.Length);
    }
}
