namespace Brightmoor.Game;

/// <summary>The props that pedestrians carry, by name.</summary>
public sealed class PropRegistry : RegistrySO<PropAttatchment>;
