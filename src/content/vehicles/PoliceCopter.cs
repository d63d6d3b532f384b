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

    /// <summary>Seconds between missiles: four helicopters at the top of a pursuit must leave the hero a minute.</summary>
    private static readonly Vector2 MissileSeconds = new(10f, 16f);

    /// <summary>A thin braided cord, nearly black, with the sun's highlight along it.</summary>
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
                Color = Color.Hex(0x2B2824),
                StartWidth = 0.06f,
                EndWidth = 0.06f,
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
            }
        );
        return copter;
    }
}
