using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// Makes a helicopter the police's: a rope that hangs from its door while an officer slides down, and a missile rack
/// under its nose, tipped down towards the streets.
/// </summary>
public static class PoliceCopter
{
    /// <summary>Degrees below the nose at which missiles leave, so that they start towards a hero on the ground.</summary>
    private const float MuzzleDip = 25f;

    /// <summary>
    /// Seconds between missiles: four helicopters at the top of a pursuit must leave the hero about a minute, also where
    /// he stands in the open and a third of their missiles reach him.
    /// </summary>
    private static readonly Vector2 MissileSeconds = new(12f, 18f);

    /// <summary>A thin braided cord of pale hemp, with the sun's highlight along it, that reads against sky and street alike.</summary>
    public static Material RopeLook => field ??= new Material("rope");

    public static SceneObject Dress(SceneObject copter)
    {
        var door = copter.Children.FirstOrDefault(child => child.Name == "Door");
        var muzzle = copter.Children.FirstOrDefault(child => child.Name == "Muzzle");
        if (muzzle != null)
        {
            muzzle.LocalEuler = new Vector3(MuzzleDip, 0f, 0f);
        }

        var rope = new SceneObject("Rope", copter).Add(
            new Line
            {
                Material = RopeLook,
                Color = Color.Hex(0xC9A66B),
                StartWidth = 0.035f,
                EndWidth = 0.035f,
                IsInWorld = true,
                Enabled = false,
            }
        );
        copter.Add(
            new SwatCopter
            {
                spawnPoint = door,
                MuzzlePoint = muzzle,
                Rope = rope,
                MissileCooldown = MissileSeconds,
                LandingAreas = CityNavigation.PedestrianAreas,
            }
        );
        return copter;
    }
}
