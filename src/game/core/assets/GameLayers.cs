namespace Brightmoor.Game;

/// <summary>The layers of the game's objects. Each is also known to <see cref="Layers"/> by its name here.</summary>
public static class GameLayers
{
    public const int Default = Layers.Default;
    public const int UI = 1;
    public const int IgnoredByRays = Layers.IgnoredByRays;
    public const int Ground = 3;
    public const int Building = 4;
    public const int Player = 5;
    public const int NPC = 6;
    public const int Vehicle = 7;
    public const int Prop = 8;
    public const int DestroyedProp = 9;
    public const int Ragdoll = 10;
    public const int Water = 11;
    public const int Enemy = 12;
    public const int Minimap = 13;
    public const int MinimapWaypoint = 14;
}
