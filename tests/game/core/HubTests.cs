/*
 * Drives the game's hub in a headless host: the story flow and its chapters, free mode, credits,
 * message boxes and screen marks. The constructor registers the resource that supplies the credit
 * amounts and the message box template, so it comes before a test touches them. The flow tests
 * prepare saved or shared state first, then create the manager and let time run past its delays.
 * They read its state on either side of a delay, which pins down when a handover happens.
 */
using static Brightmoor.Game.GameLoadManager;

namespace Brightmoor.Game.Tests;

/// <summary>
/// Classes in one xUnit collection do not run at the same time, which matters because the
/// resources, save data and HUD used here are static.
/// </summary>
[Collection(SharedContentCollection.Name)]
public sealed class HubTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public HubTests() =>
        Resources.Register(VeskResource.ResourceName, () =>
            new VeskResource
            {
                CreditsLookup = new(
                    new("Prize", ValueHolder.ValueType.Int, 250f),
                    new("Fine", ValueHolder.ValueType.Int, -500f)
                ),
                MessageBoxTemplate = new Template(() => new SceneObject("Box").Add<MessageBoxInstance>().Owner),
            }
        );

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void TheStoryResumesInItsSlotAndHandsOverUntilNoChapterIsLeft()
    {
        // The chapters are made in the order 3, 2, 1, so the flow has to find them by their index
        // and not by when they were created.
        var (third, second, first) = (AddChapter(3), AddChapter(2), AddChapter(1));
        // The save is written before the manager exists, and in the same slot 2 that the manager
        // reads, so the story resumes at chapter 2.
        GameSave.SetMainQuest(slot: 2, chapter: 2, subStep: 0, progression: 0);
        VariablePass.Current.StoryModePlus = true;
        var flow = new SceneObject("Flow").Add(new GameLoadManager { SaveSlot = 2 });
        flow.Owner.Add(new StoryOpeningBanner { Data = new QuestInstructionData { Title = "Take off" } });
        host.Step(3);
        Assert.Equal((second, 3), (flow.ActiveChapter, GameSave.CurrentCategory));

        second.OnChapterComplete.Raise();
        // The handover takes about three seconds: no chapter is active after 2.9 s, and the next
        // one is after 3.2 s.
        host.Run(2.9f);
        Assert.Null(flow.ActiveChapter);
        host.Run(0.3f);
        Assert.Same(third, flow.ActiveChapter);

        third.OnChapterComplete.Raise();
        host.Run(3.2f);
        // Chapter 3 was the last, so the story is complete. Chapter 1 lies before the saved place
        // and was never switched on.
        Assert.Equal((LoadState.StoryComplete, false), (flow.State, first.Owner.IsActive));
        // One more step gives the banner the chance to react to the finished story; after played
        // chapters it must stay away.
        host.Step();
        Assert.Null(QuestInstructionHUD.Data);
    }

    [Fact]
    public void WithNoChapterTheOpeningBannerWaitsForThePictureAndWritesNoProgress()
    {
        // The HUD keeps its data in static state, and a banner left by another test would spoil
        // the null check below.
        QuestInstructionHUD.ResetShared();
        var picture = new SceneObject("Fader");
        picture.Add<CanvasGroup>();
        var fader = picture.Add(new FaderIntro { AutoFade = true });
        var opening = new QuestInstructionData { Title = "Take off" };
        var flow = new SceneObject("Flow").Add(new GameLoadManager());
        flow.Owner.Add(new StoryOpeningBanner { Flow = flow, Data = opening });
        host.Step(3);
        // The story counts as complete at once, but the picture is still fading in, so the banner
        // is held back.
        Assert.Equal((LoadState.StoryComplete, null, false), (flow.State, QuestInstructionHUD.Data, fader.IsClear));

        host.Run(1.5f);
        Assert.True(fader.IsClear);
        Assert.Equal((opening, true), (QuestInstructionHUD.Data, QuestInstructionHUD.Visible));
        Assert.False(GameSave.HasMainQuest(GameSave.SelectedMainQuestSlot));
    }

    [Fact]
    public void TheHubHandsOverFreeModeWhichGoesOnWithoutAnIntro()
    {
        VariablePass.Current.FreeMode = true;
        // With LoadOnStart off the manager stays idle until something else starts it.
        var flow = new SceneObject("Flow").Add(new GameLoadManager { LoadOnStart = false });
        // Reading Instance before time runs brings the hub into play, and two reads must give the
        // same one.
        Assert.Same(GameManager.Instance, GameManager.Instance);
        // The hub waits between 0.9 and 1.9 s before it starts the flow, and the missing intro
        // costs a warning but does not stop free mode.
        host.Run(0.9f);
        Assert.Equal(LoadState.Idle, flow.State);
        host.Run(1f);
        Assert.Equal(LoadState.Intro, flow.State);
        host.Run(1.3f);
        Assert.Equal(LoadState.FreeRoam, flow.State);
        Assert.Contains("No Start Up Intro", Assert.Single(log.Warnings));
    }

    [Fact]
    public void AFineBeyondTheBalanceAndAnUnknownKeyChangeNothing()
    {
        // The prize lifts the balance from 100 to 350. The fine of 500 is more than that and is
        // refused whole, without an error, while the unknown key logs one and adds 0.
        Array.ForEach(["Prize", "Fine", "Unknown"], key => GameManager.CreditsLookup(key));
        // int.MinValue has no positive counterpart, so a check that simply negated the amount
        // would overflow; it has to be refused like other unaffordable sums.
        Assert.False(GameManager.CreditsLookup(int.MinValue));
        Assert.Equal(350, GameSave.Credits);
        Assert.Equal(["Credits are added with 0, Lookup ID: Unknown"], log.Errors);
    }

    [Fact]
    public void ABoxAnswersOnceAndClosesDuringAPause()
    {
        // The pause comes first, so the box must close on time that goes on while the game stands
        // still.
        KALOTimeManager.SetPause(true);
        var box = MessageBoxInstance.CreateMessageBox(
            new MessageBoxData { ClickOkayForURL = true, URL = " https://example.org/ " }
        )!;
        var answers = "";
        box.OnOkayClick.Raised += () => answers += "yes";
        box.OnCancleClick.Raised += () => answers += "no";
        box.Okay();
        // Just the first click counts: the second yes and the later no raise no event, and the
        // address, trimmed of its spaces, is opened once.
        box.Okay();
        box.Cancle();
        host.Run(0.3f);

        Assert.Equal(("yes", true), (answers, box == null));
        Assert.Equal([new Uri("https://example.org/")], host.Outside.OpenedAddresses);
    }

    [Fact]
    public void AMarkPlaysItsFramesThenDissolvesAndGoes()
    {
        var look = new Template(() =>
            UiRect.Create("Mark").Owner.Add(new Image { Material = new Material("ui-image") }).Owner
        );
        var config = new ScreenEffectConfig(look)
        {
            Frames = true,
            Animate = true,
            Dissolve = true,
            StartEndFrames = new(2, 5),
        };
        var screen = UiRect.Create("Screen").Owner.Add<Canvas>();
        var marks = screen.Owner.Add(
            new UIScreenEffectsManager
            {
                parent = screen.Rect,
                effectCategoryAssets = [new() { categoryID = "Mud", configs = [config] }],
            }
        );
        host.Step();
        // The category holds a single configuration, so the index 7 has to be brought back to that
        // one.
        marks.SpawnEffectAtLocalPosition("Mud", configIndex: 7, Vector2.Zero);
        var image = Find.First<Image>()!;
        var material = image.Material!;

        host.Run(0.1f);
        // The frames run from 2 to 5, and after 0.1 s the mark has moved on by one, with the
        // dissolve not yet begun.
        Assert.Equal((3f, 0f), (material.GetFloat("_Frame"), material.GetFloat("_DissolveAmount")));
        host.Run(3.4f);
        // After 3.5 s the last frame is held while the mark is half dissolved; by 4.1 s it has
        // been destroyed.
        Assert.Equal(5f, material.GetFloat("_Frame"));
        Assert.Equal(0.5f, material.GetFloat("_DissolveAmount"), precision: 2);
        host.Run(0.6f);
        Assert.True(image == null);
    }

    /// <summary>
    /// The holder is switched off before the chapter is added, so a chapter does not begin by
    /// itself and an active one shows that the flow chose it.
    /// </summary>
    private static MainQuestProgress AddChapter(int index)
    {
        var holder = new SceneObject("Chapter");
        holder.SetActive(false);
        return holder.Add(new Chapter { ChapterIndex = index });
    }

    private sealed class Chapter : MainQuestProgress
    {
        /// <summary>
        /// Steps need no content here, because the tests end a chapter by raising its completion
        /// event themselves.
        /// </summary>
        protected override void OnStepEntered(int step, bool initialCall) { }
    }
}
