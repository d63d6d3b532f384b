namespace Penrow;

/// <summary>A set of markup that many labels understand. Each works on its own deep copy.</summary>
public sealed class ModRegisterConfig : Asset
{
    /// <summary>Modifier/rule pairs that define how markup is parsed and applied (e.g., color, bold, links).</summary>
    public StyledList<ModRegister> modRegisters = new();
}
