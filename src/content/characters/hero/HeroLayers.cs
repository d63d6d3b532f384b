using static Brightmoor.Game.GameLayers;

namespace Brightmoor.Content;

/// <summary>What each of the hero's senses notices. None of them holds his own layer.</summary>
internal sealed class HeroLayers : IContentModule
{
    public const string Walls = "HeroWalls";
    public const string Obstacles = "HeroObstacles";
    public const string BeamTargets = "HeroBeam";

    public static LayerMask Footing => LayerMask.Of(Default, Ground, Building, Water, Vehicle, Prop);

    public static LayerMask Punchable => LayerMask.Of(Default, Enemy, NPC, Vehicle, Prop);

    /// <summary>What the camera that follows him stays out of.</summary>
    public static LayerMask Scenery => LayerMask.Of(Ground, Building);

    public void Install()
    {
        Registry.Mask(Walls, Building);
        Registry.Mask(Obstacles, Ground, Building, NPC, Vehicle, Prop);
        Registry.Mask(BeamTargets, Default, Ground, Building, Water, NPC, Vehicle, Prop, DestroyedProp, Ragdoll, Enemy);
    }
}
