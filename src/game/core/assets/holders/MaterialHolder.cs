namespace HALDENUtilities.Assets;

/// <summary>A category of materials; the one at "MaterialHolder" also lists the materials of the buildings.</summary>
public sealed class MaterialHolder : AssetHolderBase<Material>
{
    public const string ResourcePath = "MaterialHolder";

    public Material[] BuildingMaterials = [];

    /// <summary>Loaded on first use; when it is missing, each use logs the error and tries again.</summary>
    public static MaterialHolder? Instance
    {
        get
        {
            if (field == null)
            {
                field = Resources.Load<MaterialHolder>(ResourcePath);
                if (field == null)
                {
                    Log.Error("MaterialHolder not found! Create it in the resources.");
                }
            }

            return field;
        }
    }
}
