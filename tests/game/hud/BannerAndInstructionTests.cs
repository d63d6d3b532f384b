namespace Brightmoor.Game.Tests;

public sealed class BannerAndInstructionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public BannerAndInstructionTests()
    {
        QuestInstructionHUD.ResetShared();
        InstructionHolder.Reset();
    }

    public void Dispose()
    {
        QuestInstructionHUD.ResetShared();
        InstructionHolder.Reset();
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void ABannerMadeLaterShowsTheSharedStateAtOnce()
    {
        QuestInstructionHUD.SetVisibleX(true);
        QuestInstructionHUD.SetData(new QuestInstructionData { Title = "Fly", Description = "Up you go" });
        QuestInstructionHUD.SetFillBar(true, 1.7f);
        Assert.Equal(1f, QuestInstructionHUD.FillValue);
        QuestInstructionHUD.SetFillValue(-0.5f);
        Assert.Equal(0f, QuestInstructionHUD.FillValue);

        var banner = new SceneObject("Banner");
        var group = banner.Add<CanvasGroup>();
        var bar = new SceneObject("Bar", banner);
        var fill = new SceneObject("Fill", bar).Add<Image>();
        var title = new SceneObject("Title", banner).Add(new Penrow.Lettra()).Owner.Add<LocalizedLettra>();
        banner.Add(new QuestInstructionHUD { Title = title, FillBar = fill });
        host.Step();
        Assert.Equal((1f, true), (group.Alpha, bar.IsSwitchedOn));
        Assert.Equal("Fly", title.Owner.Get<Penrow.Lettra>()!.Text);

        QuestInstructionHUD.Clear();
        Assert.Equal((0f, false, ""), (group.Alpha, bar.IsSwitchedOn, title.Owner.Get<Penrow.Lettra>()!.Text));
    }

    [Fact]
    public void TheCatalogueWarnsOfDuplicatesAndMissesAndListsEachInstructionOnce()
    {
        var (fly, lift) = (new InstructionData { Title = "Fly" }, new InstructionData { Title = "Lift" });
        Resources.Register(InstructionHolder.AssetName, () =>
            new InstructionHolder { entries = [new("Fly", fly), new("Lift", lift), new("Fly", lift), new("Up", fly)] }
        );
        Assert.Same(fly, InstructionHolder.Get("Fly"));
        Assert.Single(log.Warnings, warning => warning.Contains("Duplicate key 'Fly'"));
        Assert.Null(InstructionHolder.Get("Swim"));
        Assert.Contains("[InstructionHolder] Key 'Swim' not found.", log.Warnings);
        Assert.Equal([fly, lift], InstructionHolder.GetAll());
        Assert.Equal(["Fly", "Lift", "Up"], InstructionHolder.GetKeys());
    }

    [Fact]
    public void WithoutAManagerAnInstructionIsDroppedWithAnError()
    {
        InstructionPanelManager.Show(new InstructionData());
        Assert.Contains("[InstructionPanelManager] No instance in the scene, the instruction was dropped.", log.Errors);
    }
}
