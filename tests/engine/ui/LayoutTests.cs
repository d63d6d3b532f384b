/*
 * Checks the sizes and places that stacks, grids and size fitters give their children, and how
 * many passes they take to do so. Tests build a small tree on the fixture's screen and let it
 * settle, either in a frame of the host or at once with Layout.RebuildNow. Widths are settled
 * before heights are measured, so that a height may depend on the width. WrappingText makes this
 * visible: its height follows from its width, and it logs each layout call it gets.
 */
namespace Brightmoor.Engine.Tests;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// Least widths are 10 and 20, preferred 30 and 60, and the gap takes 10. At 20 there is too
    /// little room, so both keep their least and overflow. At 70, 60 is left: 30 above the least,
    /// half of what is wanted, so both get halfway to preferred, 20 and 40. At 140, the 40 above
    /// preferred is shared 1 to 3, which gives 40 and 90.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f, 20f)]
    [InlineData(70f, 20f, 40f)]
    [InlineData(140f, 40f, 90f)]
    public void ARowGivesLeastThenPreferredThenFlexibleRoom(float width, float first, float second)
    {
        var row = Put(new StackLayout { Spacing = 10f }, new Rect(0f, 0f, width, 10f));
        var left = Put(
            new LayoutSize
            {
                MinWidth = 10f,
                PreferredWidth = 30f,
                FlexibleWidth = 1f,
            },
            default,
            row
        );
        // Neither this inactive child nor the next one, which ignores layout, may take up room or
        // a gap.
        Put(new LayoutSize { MinWidth = 50f }, default, row).Owner.SetActive(false);
        Put(new LayoutSize { MinWidth = 50f, IgnoresLayout = true }, default, row);
        var right = Put(
            new LayoutSize
            {
                MinWidth = 20f,
                PreferredWidth = 60f,
                FlexibleWidth = 3f,
            },
            default,
            row
        );
        Host.Step();
        Assert.Equal((first, second, first + 10f), (left.Rect.Width, right.Rect.Width, right.Rect.ScreenArea.X));
    }

    [Fact]
    public void AGridWrapsToItsWidthAndAFitterFollowsItsRows()
    {
        var grid = Put(
            new GridLayout
            {
                CellSize = new(20f, 10f),
                Spacing = new(5f),
                Padding = 5f,
            },
            new Rect(0f, 0f, 80f, 0f)
        );
        grid.Owner.Add(new SizeFitter { Vertical = FitMode.Preferred });
        var cells = Enumerable.Range(0, 4).Select(_ => Put(new Image(), default, grid)).ToList();
        Layout.RebuildNow(grid.Rect);
        // Between the paddings 70 is left, enough for three cells of 20 with gaps of 5. The fourth
        // cell wraps, and two rows make 5 + 10 + 5 + 10 + 5 = 35.
        Assert.Equal((35f, new Rect(5f, 5f, 20f, 10f)), (grid.Rect.Height, cells[3].Rect.ScreenArea));

        grid.IsRightToLeft = true;
        Layout.RebuildNow(grid.Rect);
        // From the right, the first cell starts at 80 - 5 - 20 = 55, and the wrapped one lies
        // right below it.
        Assert.Equal(
            (new Rect(55f, 20f, 20f, 10f), new Rect(5f, 20f, 20f, 10f), new Rect(55f, 5f, 20f, 10f)),
            (cells[0].Rect.ScreenArea, cells[2].Rect.ScreenArea, cells[3].Rect.ScreenArea)
        );
        grid.IsRightToLeft = false;

        // Three cells fit in one row: 5 + 10 + 5 = 20.
        cells[0].Owner.SetActive(false);
        Host.Step();
        Assert.Equal(20f, grid.Rect.Height);
    }

    [Fact]
    public void ALoneElementGetsAllFourStepsBetweenTheEventsAndThenNone()
    {
        var text = Put(new WrappingText(), new Rect(0f, 0f, 50f, 10f));
        Canvases.BeforeLayout += () => text.Calls.Add("before");
        Canvases.AfterLayout += () => text.Calls.Add("after");
        Host.Step(2);
        // The second frame has just the two events, since nothing has changed and a settled
        // element isn't measured again.
        Assert.Equal(["before", "width", "horizontal", "height", "vertical", "after", "before", "after"], text.Calls);
    }

    [Fact]
    public void HeightFollowsTheWidthThatAnOuterPassGaveInTheSameFrame()
    {
        var outer = Put(new StackLayout { Axis = Axis2.Vertical, StretchesAcross = true }, new Rect(0f, 0f, 50f, 100f));
        var holder = UiRect.Create("Holder", outer.Owner);
        // The text isn't a direct child of the stack. It stretches with the holder, so its own
        // fitter can only find the right height after the outer pass has set the width.
        var text = UiRect.Create("Text", holder.Owner).Stretch().Owner.Add<WrappingText>();
        text.Owner.Add(new SizeFitter { Vertical = FitMode.Preferred });
        Host.Step();
        outer.Rect.Width = 20f;
        Host.Step();
        // 1000 / 20 = 50; a height left over from the old width would be 1000 / 50 = 20.
        Assert.Equal(new Vector2(20f, 50f), text.Rect.Size);

        // The added element's preferred height wins over the 50 that the text itself asks for.
        text.Owner.Add(new LayoutSize { PreferredHeight = 7f });
        Host.Step();
        Assert.Equal(7f, text.Rect.Height);
    }

    [Fact]
    public void AChipThatAColumnStretchesAndThatHugsItsTextSettlesInOneFrame()
    {
        var column = Put(
            new StackLayout { Axis = Axis2.Vertical, StretchesAcross = true },
            new Rect(0f, 0f, 80f, 100f)
        );
        var chip = Put(new StackLayout(), default, column);
        // Column and fitter disagree: one stretches the chip to 80, the other wants the text's
        // 100. The fitter must win without the two setting each other off again in later frames.
        chip.Owner.Add(new SizeFitter { Horizontal = FitMode.Preferred });
        var text = Put(new WrappingText(), default, chip);
        Canvases.BeforeLayout += () => text.Calls.Add("before");
        Canvases.AfterLayout += () => text.Calls.Add("after");
        Host.Step(2);
        Assert.Equal(100f, chip.Rect.Width);
        // The slice holds the calls of the last frame; a chip that hadn't settled would show
        // measuring between the events.
        Assert.Equal(["before", "after"], text.Calls[text.Calls.LastIndexOf("before")..]);
    }

    private sealed class WrappingText : UiComponent, ILayoutElement, ILayoutController
    {
        public List<string> Calls { get; } = [];
        public float MinWidth => 0f;
        public float PreferredWidth => 100f;
        public float FlexibleWidth => -1f;
        public float MinHeight => 0f;
        /// <summary>
        /// Stands in for wrapped text that covers a fixed area of 1000: the narrower it is, the
        /// taller it gets.
        /// </summary>
        public float PreferredHeight => 1000f / Rect.Width;
        public float FlexibleHeight => -1f;
        public int LayoutPriority => 0;

        public void MeasureWidth() => Calls.Add("width");

        public void MeasureHeight() => Calls.Add("height");

        public void ArrangeHorizontally() => Calls.Add("horizontal");

        public void ArrangeVertically() => Calls.Add("vertical");
    }
}
