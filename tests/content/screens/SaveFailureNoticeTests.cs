/*
 * Points the data folder at an ordinary file so that every save fails, then checks that the
 * failures give one box and one logged error and that play continues.
 */
using Brightmoor.Game;
using Brightmoor.Testing;

namespace Brightmoor.Content.Tests;

public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brightmoor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFolderThatCannotBeWrittenShowsOneBoxThatOutlivesTheSceneAndPlayGoesOn()
    {
        // A plain file stands where the folder should be, so nothing can be created beneath it.
        var blocked = Path.Combine(folder, "a file");
        File.WriteAllText(blocked, "");
        using var log = new LogCapture();
        using var host = new HeadlessHost(dataFolder: blocked);
        GameContent.Install();
        host.Resize(1280, 720);
        for (var write = 0; write < 3; write++)
        {
            Preferences.SetInt("credits", write);
            Preferences.Flush();
            host.Run(0.3f);
        }

        Scenes.Load(FlagParade.SceneName);
        host.Run(0.5f);

        var box = Assert.Single(Find.All<MessageBoxInstance>());
        Assert.Equal("Progress can't be saved", box.Title!.Sentence!.DefaultText);
        // The loop's last value, 2, is still readable though no flush could store it.
        Assert.Equal(2, Preferences.GetInt("credits"));
        Assert.Single(log.Errors);
    }
}
