namespace Brightmoor.Content;

/// <summary>Where a wheel's hub stands, in the vehicle's space, and whether it steers.</summary>
public readonly record struct WheelSpot(Vector3 Hub, float Radius, float Width, bool Steers);

/// <summary>A part that turns about its pivot, as a rotor or a propeller does, by so many degrees a second about each axis.</summary>
public sealed record SpinningPart(string Name, Vector3 Pivot, Mesh Mesh, Vector3 Spin);

/// <summary>A named place on a vehicle, and which way it faces, by Euler angles.</summary>
public readonly record struct Mount(Vector3 Position, Vector3 Euler);
