namespace Brightmoor.Game;

/// <summary>Marks a camera whose picture carries lens flares. It has no behaviour.</summary>
public sealed class KaloFlareFeature : Component;
