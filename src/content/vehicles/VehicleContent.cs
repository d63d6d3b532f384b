/*
 * Registers a wreck under each vehicle's name, one more for a train car joined to its head, and
 * the vehicle sounds in named groups. Wrecks are handed over as functions, which build a new one
 * at each call.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Files the vehicles' wrecks and sounds where the game looks for them.</summary>
internal sealed class VehicleContent : IContentModule
{
    public void Install()
    {
        foreach (var name in VehicleModels.Names)
        {
            // Each pass has its own name variable, so each function keeps the vehicle it was made
            // for.
            Registry.Prefabs(VehicleBlast.Category).Add(name, () => VehicleBlast.Wreck(VehicleModels.Of(name)));
        }

        // The suffix keeps this key apart from the plain car's.
        Registry
            .Prefabs(VehicleBlast.Category)
            .Add("TrainCar" + AIRailController.EngineWreck, () =>
                VehicleBlast.Wreck(VehicleModels.Of("TrainCar"), VehicleModels.Of("TrainHead"))
            );

        var sounds = Registry.Sounds("Vehicle");
        sounds.Add("Horn", VehicleSounds.Horn0, VehicleSounds.Horn1, VehicleSounds.Horn2, VehicleSounds.Horn3);
        sounds.Add("Crash", VehicleSounds.Crash0, VehicleSounds.Crash1, VehicleSounds.Crash2);
        sounds.Add("Brake", VehicleSounds.Brake);
        sounds.Add("FlyBy", VehicleSounds.FlyBy, VehicleSounds.DriveBy);
        sounds.Add("Siren", VehicleSounds.SirenLoop);
        sounds.Add("Explosion", VehicleSounds.Explosion);
    }
}
