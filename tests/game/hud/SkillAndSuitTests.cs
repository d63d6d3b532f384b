/*
 * Checks buying and reading skill levels, unlocking and wearing suits, the timed suit trial and
 * the drag preview. The tests run on a headless host and set up state through Preferences and
 * GameSave. Suit tests first register a list of suits with Install, then build a Rig and step the
 * host once so that the rig starts and dresses. The registered list is shared by the process, so
 * the class joins the shared content collection and Dispose takes the list away again.
 */
namespace Brightmoor.Game.Tests;

[Collection(SharedContentCollection.Name)]
public sealed class SkillAndSuitTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        // The registration outlives the host, so without this line a later test would find the
        // suits of this one.
        Resources.Unregister(VeskResource.ResourceName);
        host.Dispose();
    }

    /// <summary>
    /// Five prices make levels 0 to 5, so a stored 7 reads as 5, which is maxed, and -3 reads as 0.
    /// The clamp happens on reading: the stored number must still be there afterwards.
    /// </summary>
    [Theory]
    [InlineData(7, 5, true)]
    [InlineData(-3, 0, false)]
    [InlineData(2, 2, false)]
    public void AStoredLevelOutOfRangeReadsAsTheNearestAndIsNotRewritten(int stored, int read, bool isMaxed)
    {
        var skill = Skill("_flight", 100, 300, 600, 1000, 1600);
        Preferences.SetInt(skill.SaveKey, stored);
        Assert.Equal((read, isMaxed), (skill.CurrentLevel, skill.IsMaxed));
        Assert.Equal(stored, Preferences.GetInt(skill.SaveKey));
        // Levels[n] holds the price of going from level n to n + 1, so level 2 costs 600 to leave.
        // At level 5 there is no such entry and the cost is 0.
        Assert.Equal(isMaxed ? 0 : skill.Levels[read].Cost, skill.NextCost);
        // At the top level the preview stays on the last step, index 4, instead of running past
        // the end.
        Assert.Same(skill.Levels[Math.Min(read, 4)], skill.PreviewStep);
    }

    [Fact]
    public void APurchaseThatIsShortChangesNothingAndOneThatIsNotSpendsAndAnnounces()
    {
        var skill = Skill("_beam_frost", 400, 800, 1500);
        List<SkillData?> announced = [];
        SkillUtils.OnSkillChanged += announced.Add;
        // Credits are read once before the snapshot, so that anything the first read stores is
        // already in it and cannot pass for a change made by the purchase.
        _ = GameSave.Credits;
        var before = Preferences.Keys.ToDictionary(key => key, key => Preferences.GetInt(key));

        Assert.False(skill.Purchase());
        Assert.Equal((0, GameSave.STARTING_CREDITS), (skill.CurrentLevel, GameSave.Credits));
        Assert.Equal(before, Preferences.Keys.ToDictionary(key => key, key => Preferences.GetInt(key)));
        Assert.Empty(announced);

        GameSave.AddCredits(400);
        Assert.True(skill.Purchase());
        // Setting the level that the skill already has must not announce it a second time; the
        // list below still holds one entry.
        skill.SetLevel(1);
        // The first level costs the 400 that was just added, which leaves the 100 that the game
        // started with.
        Assert.Equal((1, 100, 1), (skill.CurrentLevel, GameSave.Credits, Preferences.GetInt(skill.SaveKey)));
        Assert.Equal([skill], announced);
    }

    /// <summary>
    /// The purse is emptied first, so a price of 0 is the only reason the purchase can succeed. A
    /// skill without levels is neither maxed nor for sale, and its getters answer with zeros and an
    /// empty step instead of failing.
    /// </summary>
    [Fact]
    public void AFreeLevelIsBoughtWithNoCreditsAndASkillWithoutLevelsNever()
    {
        GameSave.SpendCredits(GameSave.Credits);
        var free = Skill("free", 0, 50);
        var empty = new SkillData { unique_id = "none" };
        Assert.True(free.Purchase());
        Assert.Equal(1, free.CurrentLevel);
        Assert.False(empty.Purchase() || empty.CanPurchase || empty.IsMaxed);
        Assert.Equal((0, 0f, 0), (empty.CurrentLevel, empty.Normalized, empty.NextCost));
        Assert.Null(empty.GetStep(1).Description);
    }

    /// <summary>
    /// An unknown, null or empty id is treated as level 0 and locked, so Evaluate returns the lower
    /// end of its range, here 2.
    /// </summary>
    [Fact]
    public void UnknownSkillsGetTheNeutralAnswers()
    {
        Assert.Equal(0, SkillUtils.GetLevel("nobody"));
        Assert.False(SkillUtils.IsUnlocked(null) || SkillUtils.Purchase(""));
        Assert.Equal(2f, SkillUtils.Evaluate("nobody", 2f, 8f));
    }

    /// <summary>
    /// A price of 0 is not enough to buy: CustomUnlock refuses the purchase, and so does a suit
    /// that is owned by default. Only the plain free suit is handed over, and the credits stay as
    /// they were.
    /// </summary>
    [Fact]
    public void ASuitThatIsNotForSaleOrIsOwnedIsRefusedAndAFreeOneIsGiven()
    {
        var given = new SuitData
        {
            Name = "Given",
            CustomUnlock = true,
            Credits = 0,
        };
        var first = new SuitData { Name = "First", UnlockByDefault = true };
        var free = new SuitData { Name = "Free", Credits = 0 };
        ((Asset)given).Name = "Given";
        ((Asset)free).Name = "Free";
        Assert.False(given.Purchase() || first.Purchase());
        Assert.True(free.Purchase() && free.isUnlocked);
        Assert.Equal(GameSave.STARTING_CREDITS, GameSave.Credits);
        // Unlocking a suit that is owned by default stores nothing, as it needs no record.
        first.Unlock();
        Assert.False(Preferences.Has(first.SaveKey));

        // A stored 2 does not count as unlocked.
        Preferences.SetInt(given.SaveKey, 2);
        Assert.False(given.isUnlocked);
    }

    [Theory]
    [InlineData(9, 2)]
    [InlineData(-2, 0)]
    public void TheSavedSuitIsClampedToTheList(int stored, int index)
    {
        Install(Suit("Dawn", isFree: true), Suit("Courier"), Suit("Harbour"));
        GameSave.SelectedSuit = stored;
        Assert.Equal(index, SuitEquip.EquippedIndex);
        Assert.Same(SuitEquip.AllSuits[index], SuitEquip.SavedSuit);
    }

    [Fact]
    public void ALockedSuitIsRefusedWithAWarningAndTheRigAndChoiceStay()
    {
        Install(Suit("Dawn", isFree: true), Suit("Courier"));
        var rig = Rig(out var body);
        // The rig puts on the saved suit in this step; before it there is no face to look at.
        host.Step();
        Assert.Same(SuitEquip.AllSuits[0], rig.EquippedSuit);
        Assert.False(body.Owner.IsSwitchedOn);
        var face = rig.EquippedFace!;
        // The suit comes with its own "rig:Head" object, but its face must follow the rig's bone
        // of that name, or it would not move with the rig.
        Assert.Same(rig.Animator!.Owner.FindDescendant("rig:Head"), face.Bones[0]);

        rig.EquipByIndex(1);
        Assert.Contains("[SuitEquip] 'Courier' is locked.", log.Warnings);
        Assert.Same(SuitEquip.AllSuits[0], rig.EquippedSuit);
        Assert.Equal(0, GameSave.SelectedSuit);

        SuitEquip.AllSuits[1].Unlock();
        rig.EquipByIndex(1);
        host.Step();
        Assert.Equal((1, SuitEquip.AllSuits[1]), (GameSave.SelectedSuit, rig.EquippedSuit));
        Assert.Same(rig.Owner, rig.EquippedFace!.Owner.Parent);
        // The old face was used above and the variable was never set again, so it equals null only
        // because a destroyed object compares as null.
        Assert.True(face == null);
    }

    /// <summary>
    /// A trial wears a suit without saving it, so SelectedSuit stays 0 throughout. The one second
    /// granted runs out during the three seconds of cutscene, yet the suit stays on. Counting then
    /// starts at the end of the cutscene: 4.5 seconds later the trial still runs, and at about 5.5
    /// it is over.
    /// </summary>
    [Fact]
    public void ATrialThatRunsOutInACutsceneEndsFiveSecondsAfterItAndPutsTheSavedSuitBack()
    {
        Install(Suit("Dawn", isFree: true), Suit("Ember"));
        SuitEquip.AllSuits[1].TryUsingAds = true;
        var rig = Rig(out _);
        var menu = new SceneObject("Suits page").Add(new OutfitMenuManager { PlayerSuit = rig });
        host.Step();
        menu.SelectSuit(1, true);
        menu.CompleteTryNow();
        Assert.Equal((true, 1, 0), (menu.SuitTrialActive, menu.WornIndex, GameSave.SelectedSuit));
        Assert.Same(SuitEquip.AllSuits[1], rig.EquippedSuit);

        VariablePass.GrantSuitTrial(1f);
        VeskState.Instance.cutsceneMode = true;
        RunTicks(menu, 3f);
        Assert.True(menu.SuitTrialActive);
        VeskState.Instance.cutsceneMode = false;
        RunTicks(menu, 4.5f);
        Assert.True(menu.SuitTrialActive);
        RunTicks(menu, 1f);
        Assert.False(menu.SuitTrialActive);
        Assert.Same(SuitEquip.AllSuits[0], rig.EquippedSuit);
        Assert.Equal(0, GameSave.SelectedSuit);
    }

    /// <summary>
    /// Rotation goes against the drag at 0.05 a unit and wraps at 360: 20 to the right gives -1,
    /// read as 359, and 40 to the left gives 2. Zoom starts at 0.35 and is held between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 359f, 0.35f)]
    [InlineData(0f, 1000f, 0f, 1f)]
    [InlineData(-40f, -1000f, 2f, 0f)]
    public void ADragTurnsAndZoomsWithinTheirRanges(float right, float up, float rotate, float zoom)
    {
        var preview = new SuitCustomRenderer();
        preview.Drag(new Vector2(right, up));
        Assert.Equal(rotate, preview.DragRotate, 0.001f);
        Assert.Equal(zoom, preview.DragZoom, 0.001f);
    }

    [Theory]
    [InlineData(300, "05:00")]
    [InlineData(62, "01:02")]
    [InlineData(0, "00:00")]
    public void TheTrialCountsDownInMinutesAndSeconds(int seconds, string shown) =>
        Assert.Equal(shown, OutfitMenuManager.TrialClock(seconds));

    /// <summary>The pause menu ticks the trial every frame; here there is none, so the test does.</summary>
    private void RunTicks(OutfitMenuManager menu, float seconds)
    {
        for (var time = 0f; time < seconds; time += 0.1f)
        {
            host.Run(0.1f);
            menu.TickSuitTrial();
        }
    }

    private static SkillData Skill(string id, params int[] prices) =>
        new()
        {
            Name = id,
            unique_id = id,
            Levels = [.. prices.Select(price => new SkillData.LevelStep { Cost = price, Description = $"{price}" })],
        };

    /// <summary>
    /// SuitData has a Name of its own that hides the asset's, so the cast at the end is what sets
    /// the asset name, the one the locked warning prints.
    /// </summary>
    private static SuitData Suit(string name, bool isFree = false)
    {
        var suit = new SuitData
        {
            UnlockByDefault = isFree,
            Prefab = new Template(() =>
            {
                // The template runs this for each copy, so no two worn suits share objects.
                var root = new SceneObject(name);
                var head = new SceneObject("rig:Head", root);
                // The bone carries the same name as the head that Rig builds, which lets the suit
                // be bound to the rig by name.
                var skin = new Skin(new Mesh(), new Skeleton([new Bone("rig:Head", -1, Vector3.Zero)]));
                var face = new SceneObject("Face", root).Add(new SkinnedRenderer { Skin = skin, Bones = [head] });
                root.Add(new SuitTemplate { Face = face });
                return root;
            }),
        };
        ((Asset)suit).Name = name;
        return suit;
    }

    private static void Install(params SuitData[] suits) =>
        Resources.Register(VeskResource.ResourceName, () => new VeskResource { AllSuits = suits });

    /// <summary>A rig of two bones with a default body, which puts on the saved suit when it starts.</summary>
    private static SuitEquip Rig(out SkinnedRenderer body)
    {
        var root = new SceneObject("Rig");
        root.Add<Animator>();
        var hips = new SceneObject("rig:Hips", root);
        _ = new SceneObject("rig:Head", hips);
        body = new SceneObject("Default body", root).Add(new SkinnedRenderer());
        return root.Add(new SuitEquip { DefaultBody = body });
    }
}
