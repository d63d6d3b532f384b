namespace HALDENUtilities.LOD;

// TODO: it draws no props yet.
public sealed class StaticGenericRenderer : Component
{
    public Material? material_0_sub;

    public void AddRemoveSubmesh(bool add) { }
}
