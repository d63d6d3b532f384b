using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>A paved island with one of everything that the hero can climb, fall off, fly into or hit.</summary>
public sealed class PracticeYard : IContentModule
{
    public const string SceneName = "PracticeYard";

    /// <summary>From the middle to each shore, and to each side of the play area.</summary>
    public const float LandReach = 300f;
    public const float BoundaryReach = 700f;
    public const float Ceiling = 400f;
    public const float SeaLevel = -1.5f;
    public const float TerraceHeight = 0.9f;

    public static readonly Vector3 Start = Vector3.Zero;
    public static readonly Vector3 BeforeSteps = new(-16f, 0f, 10f);
    public static readonly Vector3 ShedRoof = new(-22f, 6f, 50f);
    public static readonly Vector3 TowerRoof = new(-70f, 130f, 110f);

    /// <summary>From the middle of the tower's roof to each of its faces, in metres.</summary>
    public const float TowerReach = 1.5f * CityMeasures.BuildingCell;
    public static readonly Vector3 Quay = new(0f, 0f, 4f - LandReach);

    /// <summary>The near end of a long wall that faces −X.</summary>
    public static readonly Vector3 WallFoot = new(70f, 0f, 20f);

    /// <summary>The middle of a thin, unbreakable building that faces −Z.</summary>
    public static readonly Vector3 SlabFoot = new(-140f, 0f, 220f);

    /// <summary>The hill rises from here towards +Z.</summary>
    public static readonly Vector3 HillFoot = new(-170f, 0f, -120f);

    public void Install() =>
        Scenes.Register(
            new SceneRecipe(SceneName, Build)
            {
                Prepare = () => Parallel.Invoke(HeroTemplate.Prepare, SkyRig.Prepare, YardFurniture.Prepare),
            }
        );

    private static void Build()
    {
        SkyRig.Build();
        BoundaryWalls.Enclose(Outlines.Rectangle(BoundaryReach * 2f, BoundaryReach * 2f), floor: -50f, Ceiling);
        var yard = new SceneObject("Yard");
        YardGrounds.Build(yard);
        YardDummies.Build(yard);
        HeroTemplate.Build(Start, heading: 0f);
        SceneFader.Build();
    }
}
