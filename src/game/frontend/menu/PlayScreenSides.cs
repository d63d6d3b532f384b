/*
 * Keeps one selected index and moves every side's weight towards it, 1 for the selected side and 0
 * for the rest. Select changes just the index and tells the listeners; OnFrame does the easing,
 * while SelectImmediate puts the weights at their ends at once. The list of views is filled in
 * OnCreate and runs parallel to Sides, so an index means the same side in both. OnCreate must come
 * before OnEnable, which already writes through the views.
 */
namespace Brightmoor.Game;

/// <summary>
/// Lays the play screen's sides out in a row and eases them: the selected side widens, takes its colour and slides its
/// bar into view, while the others narrow and turn grey.
/// </summary>
public sealed partial class PlayScreenSides : Component
{
    /// <summary>
    /// Serves both the weights and the caption's height, as the distance at which easing ends on
    /// the exact target.
    /// </summary>
    public const float SettleThreshold = 0.001f;
    public const string GrayscaleProperty = "_Grayscale";

    public List<PlayScreenSide> Sides = [];
    public Material? GrayscaleMaterial;
    public float UnselectedWidth = 1f;
    public float SelectedWidth = 2.5f;
    public float SelectedBarX;
    public float UnselectedBarX = -500f;
    public UiRect? CenterLine;
    public UiRect? ChooseMode;
    public float ChooseModeUnselectedY = 32f;
    public float ChooseModeSelectedY = -75f;

    /// <summary>"_Grayscale" at weight 1 and 0; 1 is full colour.</summary>
    public float SelectedGrayscale = 1f;

    public float UnselectedGrayscale;
    public Color SelectedColor = Color.White;
    public Color UnselectedColor = Color.White;

    /// <summary>Per second of real time.</summary>
    public float Speed = 8f;

    public int DefaultSelected = -1;

    /// <summary>
    /// Holds null for an empty side. Sides added after OnCreate get no view, and reordering Sides
    /// would break the match of indices.
    /// </summary>
    private readonly List<SideView?> views = [];
    private UiRect? rowRect;
    private StackLayout? layout;

    public int SelectedIndex { get; private set; } = -1;

    public event Action<int>? SelectionChanged;

    public int IndexOf(PlayScreenSide side) => Sides.IndexOf(side);

    public void Select(PlayScreenSide side) => Select(IndexOf(side));

    /// <summary>
    /// An index outside the list counts as none: with two sides, 5 becomes -1, as does a side that
    /// IndexOf cannot find. The event follows only a real change, and the new index is already in
    /// place when listeners run.
    /// </summary>
    public void Select(int index)
    {
        index = index >= 0 && index < Sides.Count ? index : -1;
        if (index != SelectedIndex)
        {
            SelectedIndex = index;
            SelectionChanged?.Invoke(index);
        }
    }

    public void Deselect() => Select(-1);

    public void SelectImmediate(int index)
    {
        Select(index);
        // Runs even if the index did not change, so it also cuts short an easing that is under
        // way.
        for (var side = 0; side < views.Count; side++)
        {
            if (views[side] is SideView view)
            {
                view.Weight = side == SelectedIndex ? 1f : 0f;
                ApplyView(view);
            }
        }

        PlaceDivider();
        MoveCaption(1f);
    }

    protected override void OnCreate()
    {
        rowRect = Owner.Get<UiRect>();
        layout = Owner.Get<StackLayout>();
        if (Sides.Count == 0)
        {
            // Looked up only when no sides were assigned. The order found becomes the index order,
            // and its first two are the ones the divider stands between.
            Sides = [.. Owner.SelfAndDescendants().Select(node => node.Get<PlayScreenSide>()).OfType<PlayScreenSide>()];
        }

        for (var index = 0; index < Sides.Count; index++)
        {
            views.Add(MakeView(index));
        }
    }

    protected override void OnEnable()
    {
        SelectImmediate(DefaultSelected);
        if (ChooseMode != null)
        {
            // Has to follow SelectImmediate, which has just put the caption at its target. With
            // nothing selected, the caption starts at -75 here and rises to 32 over the next
            // frames.
            ChooseMode.AnchoredPosition = ChooseMode.AnchoredPosition with { Y = ChooseModeSelectedY };
        }
    }

    protected override void OnFrame()
    {
        var rate = Speed * Clock.UnscaledDelta;
        // Capped at 1 so that a long frame lands on the target and not beyond it: at speed 8, that
        // is any frame of 0.125 seconds or more.
        var step = Maths.Saturate(rate);
        for (var index = 0; index < views.Count; index++)
        {
            if (views[index] is not SideView view)
            {
                continue;
            }

            var target = index == SelectedIndex ? 1f : 0f;
            view.Weight += step * (target - view.Weight);
            view.Weight = MathF.Abs(target - view.Weight) < SettleThreshold ? target : view.Weight;
            ApplyView(view);
        }

        PlaceDivider();
        MoveCaption(rate);
    }

    protected override void OnDestroy()
    {
        foreach (var view in views)
        {
            // Takes the copied material off the cover, but leaves alone a material that something
            // else has put there since.
            if (
                view is { Cover: Graphic cover, Material: Material material }
                && cover != null
                && cover.Material == material
            )
            {
                cover.Material = null;
            }
        }
    }
}
