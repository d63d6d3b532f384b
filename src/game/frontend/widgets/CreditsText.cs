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

    public static void UpdateCreditsText()
    {
        var instances = State.Instances;
        for (var index = instances.Count - 1; index >= 0; index--)
        {
            if (instances[index] == null)
            {
                instances.RemoveAt(index);
            }
            else
            {
                instances[index].Refresh();
            }
        }
    }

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

    public void RefreshLayout()
    {
        if (IsLive && Credits != null)
        {
            Utilities.RefreshAllLayoutsDeferred(LayoutRoot != null ? LayoutRoot : Credits.Owner.Get<UiRect>());
        }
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

    protected override void OnDestroy() => State.Instances.Remove(this);

    private static Registry State => EngineService.Of<Registry>();

    private sealed class Registry : EngineService
    {
        public List<CreditsText> Instances { get; } = [];
        public bool IsSubscribed;
    }
}
