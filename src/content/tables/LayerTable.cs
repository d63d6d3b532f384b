using static Brightmoor.Game.GameLayers;

namespace Brightmoor.Content;

/// <summary>The layers' names, the masks that several areas share, and which layers pass through each other.</summary>
internal sealed class LayerTable : IContentModule
{
    public int Order => int.MinValue;

    public void Install()
    {
        foreach (var layer in typeof(Game.GameLayers).GetFields())
        {
            Layers.Define((int)layer.GetRawConstantValue()!, layer.Name);
        }

        Registry.Mask("Ground", Ground, Building);
        Registry.Mask("EnemyShooter", Ground, Building, Player, Vehicle, Prop);
        Registry.Mask("MinimapWaypointMarker", MinimapWaypoint);

        PassThroughEverything(UI, Minimap, MinimapWaypoint);
        PhysicsRules.SetLayersCollide(Player, DestroyedProp, collide: false);

        // A wreck appears where its vehicle still stands until the frame ends, and traffic sees no wreck to stop for.
        PhysicsRules.SetLayersCollide(Vehicle, DestroyedProp, collide: false);
    }

    private static void PassThroughEverything(params ReadOnlySpan<int> layers)
    {
        foreach (var layer in layers)
        {
            for (var other = 0; other < Layers.Count; other++)
            {
                PhysicsRules.SetLayersCollide(layer, other, collide: false);
            }
        }
    }
}
