namespace Brightmoor.Engine.UI;

/// <summary>A control that is on or off. In a <see cref="ToggleGroup"/> it is one choice of several, such as a tab.</summary>
public sealed class Toggle : Control, IClickHandler
{
    [Authored]
    private bool isOn;

    /// <summary>Changing it raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, raises: true);
    }

    public Wiring<bool> Changed { get; } = new();

    /// <summary>Objects that are active only while it is on: a tick, a tab's page.</summary>
    public List<SceneObject> ShownWhenOn { get; } = [];

    public ToggleGroup? Group { get; set; }

    public void SetSilently(bool on) => Set(on, raises: false);

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Flip();

    protected internal override void Confirm()
    {
        base.Confirm();
        Flip();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void Flip()
    {
        if (IsUsable)
        {
            IsOn = Group != null || !isOn;
        }
    }

    private void Set(bool on, bool raises)
    {
        if (!Store(ref isOn, on))
        {
            return;
        }

        if (on && Group != null)
        {
            Group.ForEachOther(
                this,
                raises ? static other => other.IsOn = false : static other => other.SetSilently(false)
            );
        }

        ShowValue();
        if (raises)
        {
            Changed.Raise(on);
        }
    }

    private void ShowValue()
    {
        foreach (var shown in ShownWhenOn)
        {
            shown.OrNull()?.SetActive(isOn);
        }
    }
}
