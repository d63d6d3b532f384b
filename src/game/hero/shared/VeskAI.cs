namespace Brightmoor.Game;

/// <summary>What the game's agents share about finding their way.</summary>
public static class VeskAI
{
    public static class NavLayers
    {
        public static int PavementMask => NavAreas.MaskOf("Pavement");
    }
}
