using System.Globalization;
using Penrow;

namespace Brightmoor.Game;

/// <summary>Shows the credit balance, at once on every change, with a comma between each three digits.</summary>
public sealed class CreditsText : Component
{
    public const int MaxSettlePasses = 4;

    /// <summary>The first label below it when unset.</summary>
    public Lettra? Credits;

    public UiRect? LayoutRoot;

    private Routine? _settle;

    public static void UpdateCreditsText() => State.RefreshAll(static label => label.Refresh());

    public void Refresh()
    {
        if (Credits == null)
        {
            return;
        }

        var text = GameSave.Credits.ToString("N0", CultureInfo.InvariantCulture);
        if (Credits.Text != text)
        {
            Credits.Text = text;
            RefreshLayout();
        }
    }

    /// <summary>
    /// Rebuilds the layout round the balance now, if the label has been measured, and again over the next frames until
    /// its width holds, at most <see cref="MaxSettlePasses"/> times.
    /// </summary>
    public void RefreshLayout()
    {
        if (!IsLive || Credits == null)
        {
            return;
        }

        var root = SaveBoundLayout.RootOf(Credits, LayoutRoot);
        if (root == null)
        {
            return;
        }

        if (Credits.cachedPreferredWidth > 0f)
        {
            Utilities.RefreshAllLayouts(root);
        }

        _settle?.Stop();
        _settle = StartRoutine(Settle(root, Credits));
    }

    private Steps Settle(UiRect root, Lettra credits)
    {
        yield return Wait.Frame;
        for (var pass = 0; pass < MaxSettlePasses && root != null && credits != null && IsLive; pass++)
        {
            var width = root.Width;
            Utilities.RefreshAllLayouts(root);
            credits.SetDirty(Lettra.DirtyFlags.Layout);
            if (credits.cachedPreferredWidth > 0f && MathF.Abs(root.Width - width) < 0.01f)
            {
                break;
            }

            yield return Wait.Frame;
        }

        _settle = null;
    }

    protected override void OnCreate()
    {
        if (Credits == null)
        {
            Credits = Owner.GetBelow<Lettra>(includeInactive: true);
        }

        State.Instances.Add(this);
        if (!State.IsSubscribed)
        {
            GameSave.CreditsChanged += _ => UpdateCreditsText();
            State.IsSubscribed = true;
        }

        Refresh();
    }

    protected override void OnEnable()
    {
        Refresh();
        RefreshLayout();
    }

    protected override void OnStart() => Refresh();

    protected override void OnDisable() => _settle = null;

    protected override void OnDestroy() => State.Instances.Remove(this);

    private static SaveBoundLabels<CreditsText> State => SaveBoundLabels<CreditsText>.Current;
}
