namespace Brightmoor.Game;

/// <summary>Where analytics go: a file of limited size in the data folder, one line for each event. Nothing is ever sent.</summary>
public sealed class AnalyticsLog : Component
{
    public const string FileName = "analytics.log";

    private RollingFile? file;

    public void Dimension(string value) => Write("dimension01", value);

    public void Design(string name, int? value = null) => Write("design", name, value);

    public void Progression(string status, string mode, string chapter, int? score = null) =>
        Write("progression", $"{status}:{mode}:{chapter}", score);

    public void Resource(string flow, string currency, int amount, string itemType, string itemId) =>
        Write("resource", $"{flow}:{currency}:{itemType}:{itemId}", amount);

    protected override void OnDestroy() => file?.Dispose();

    private void Write(string kind, string name, int? value = null)
    {
        file ??= new RollingFile(Path.Combine(App.DataFolder, FileName));
        file.WriteLine($"{Outside.Now:s}\t{kind}\t{name}\t{value}".TrimEnd('\t'));
    }
}
