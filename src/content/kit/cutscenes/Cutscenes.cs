using HALDENUtilities.Sequencing;

namespace Brightmoor.Content;

/// <summary>Where each area files its cutscenes, from its own module: <c>Cutscenes.File("Intro", Intro.Cutscene, "Openings")</c>.</summary>
public static class Cutscenes
{
    public static void File(string key, Template cutscene, string group = "")
    {
        var holder = EngineService.Of<Shelf>().Holder;
        holder.entries = [.. holder.entries, new SequenceHolder.Entry(key, cutscene, group)];
        Resources.Register(SequenceHolder.AssetName, () => holder);
    }

    private sealed class Shelf : EngineService
    {
        public SequenceHolder Holder { get; } = new();
    }
}
